/*
 * Checks a world-space canvas from end to end: one scene is stepped, then queried through the
 * raycaster and the draw list, so both must agree with the camera. The steps build on each other,
 * as the camera turns and the marker moves.
 */
using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Hosting;
using Korvel.Engine.Rendering;
using Korvel.Engine.UI;

namespace Korvel.Engine.Tests.UI;

public class WorldCanvasTests
{
    [Fact]
    public void A_marker_canvas_in_the_scene_is_drawn_and_hit_where_the_camera_sees_it_and_turns_to_face_it()
    {
        using var session = new HeadlessSession();
        var camera = new GameObject("Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        var marker = new GameObject("Marker");
        marker.AddComponent<RectTransform>();
        var canvas = marker.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.FaceCamera = true;
        canvas.RectTransform.SizeDelta = new Vector2(200f, 100f);
        // 200 by 100 canvas units at 0.01 make a plate 2 by 1 world units.
        marker.Transform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        marker.Transform.Position = new Vector3(0f, 0f, 10f);
        var plate = canvas.RectTransform.Child("Plate").AddImage(Color.White);
        session.Step();

        var hits = new List<UiRaycastResult>();
        Assert.Equal(plate.GameObject, UiRaycaster.Raycast(new Vector2(640f, 360f), hits)?.GameObject);
        // The plate covers roughly 125 pixels around the centre, x 578 to 702, so this corner
        // pixel misses it.
        Assert.Null(UiRaycaster.Raycast(new Vector2(40f, 40f), hits));

        var list = new UiDrawList();
        UiRenderer.Build(list);
        // One quad as two triangles without shared vertices.
        Assert.Equal(6, list.VertexCount);
        // Two world units wide at ten units away with a 60° vertical field of view on a 16:9 screen.
        float expectedWidth = 2f / (2f * 10f * MathF.Tan(30f * MathUtil.Deg2Rad) * (1280f / 720f)) * 1280f;
        float minX = float.MaxValue, maxX = float.MinValue;
        foreach (var v in list.Vertices) { minX = MathF.Min(minX, v.Position.X); maxX = MathF.Max(maxX, v.Position.X); }
        Assert.Equal(expectedWidth, maxX - minX, 1);

        camera.Transform.Rotation = MathUtil.Euler(0f, 30f, 0f);
        session.Step();
        // A dot product near 1 means the two rotations nearly coincide, here within about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(camera.Transform.Rotation, marker.Transform.Rotation) > 0.9999f);

        // Behind the camera: nothing is drawn or hit.
        marker.Transform.Position = camera.Transform.Position - camera.Transform.Forward * 5f;
        session.Step();
        // The same list is reused, so Build must also drop the six earlier vertices.
        UiRenderer.Build(list);
        Assert.Equal(0, list.VertexCount);
    }
}
