/*
 * Sets up the surroundings of a figure gallery by creating a camera, a light and a ground plane as
 * game objects; nothing is returned, and the caller chooses only the camera's view.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;

namespace Korvel.Figures;

/// <summary>The figure galleries' stage: a camera on the row of figures, a sun and a wide patch of grass.</summary>
public static class GalleryStage
{
    public static void Build(float fieldOfView, Vector3 cameraPosition, Vector3 lookAt)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        camera.BackgroundColor = new Color(0.45f, 0.6f, 0.8f);
        // Position comes before LookAt, since the direction to the target depends on where the
        // camera stands.
        cameraObject.Transform.Position = cameraPosition;
        cameraObject.Transform.LookAt(lookAt);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.Transform.Rotation = MathUtil.Euler(50f, -30f, 0f);

        var ground = new GameObject("Ground");
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Plane;
        renderer.Material = new Material(new Color(0.2f, 0.5f, 0.2f));
        // Stretched along X and Z only, as the plane is flat.
        ground.Transform.LocalScale = new Vector3(40f, 1f, 40f);
    }
}
