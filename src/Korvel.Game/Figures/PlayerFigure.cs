using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Physics;
using Korvel.Engine.Rendering;
using Korvel.Engine.Textures;

namespace Korvel.Figures;

/// <summary>
/// A football player's body: the humanoid bones with helmet and face mask, shoulder pads under the numbered
/// jersey, pants, socks and cleats; an animator and a head look-at on the root; the body capsule and rigid body
/// the match uses. Holds the attachment bones and the materials the uniform code dresses.
/// </summary>
public sealed class PlayerFigure : Component
{
    /// <summary>Standing height: two yards.</summary>
    public const float StandardHeight = 2f * 0.48f;

    public const float BodyRadius = 0.15f;

    public Transform RightHand { get; private set; } = null!;
    public Transform RightHandFinger { get; private set; } = null!;
    public Transform LeftHand { get; private set; } = null!;
    public Transform LeftHandFinger { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;

    public Material HelmetMaterial { get; private set; } = null!;
    public Material FaceMaskMaterial { get; private set; } = null!;
    /// <summary>Its main texture is the jersey with the number.</summary>
    public Material JerseyMaterial { get; private set; } = null!;
    public Material PantsMaterial { get; private set; } = null!;
    public Material SocksMaterial { get; private set; } = null!;
    public Material SkinMaterial { get; private set; } = null!;
    public Material CleatsMaterial { get; private set; } = null!;

    /// <summary>Dresses the figure: helmet shell and visor, jersey, pants, sleeves, bands and skin.</summary>
    public UniformManager Uniform { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;
    public HeadLookAt LookAt { get; private set; } = null!;
    public CapsuleCollider Body { get; private set; } = null!;
    public Rigidbody Rigidbody { get; private set; } = null!;

    /// <summary>Builds a figure standing at the origin facing +Z; the caller places it and gives the animator its controller.</summary>
    public static PlayerFigure Create(string name, PlayerFigureStyle style, Texture2D? jersey, float height = StandardHeight)
    {
        var root = new GameObject(name);
        var figure = root.AddComponent<PlayerFigure>();
        figure.HelmetMaterial = new Material(style.Helmet) { Name = "Helmet" };
        figure.FaceMaskMaterial = new Material(style.FaceMask) { Name = "Face Mask" };
        figure.JerseyMaterial = new Material(jersey is null ? style.Jersey : Color.White, jersey) { Name = "Jersey" };
        figure.PantsMaterial = new Material(style.Pants) { Name = "Pants" };
        figure.SocksMaterial = new Material(style.Socks) { Name = "Socks" };
        figure.SkinMaterial = new Material(style.Skin) { Name = "Skin" };
        figure.CleatsMaterial = new Material(style.Cleats) { Name = "Cleats" };

        var skeleton = Humanoid.CreateSkeleton(height);
        var bones = new Transform[skeleton.BoneCount];
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = new GameObject(skeleton.BoneName(i));
            int parent = skeleton.Parent(i);
            bone.Transform.SetParent(parent < 0 ? root.Transform : bones[parent], false);
            bone.Transform.LocalPosition = skeleton.BindPosition(i);
            bones[i] = bone.Transform;
        }

        var materials = new Material[PlayerFigureMeshes.SlotCount];
        materials[PlayerFigureMeshes.HelmetSlot] = figure.HelmetMaterial;
        materials[PlayerFigureMeshes.FaceMaskSlot] = figure.FaceMaskMaterial;
        materials[PlayerFigureMeshes.JerseySlot] = figure.JerseyMaterial;
        materials[PlayerFigureMeshes.PantsSlot] = figure.PantsMaterial;
        materials[PlayerFigureMeshes.SocksSlot] = figure.SocksMaterial;
        materials[PlayerFigureMeshes.SkinSlot] = figure.SkinMaterial;
        materials[PlayerFigureMeshes.CleatsSlot] = figure.CleatsMaterial;
        var renderer = root.AddComponent<BoneMeshRenderer>();
        renderer.BoneMesh = PlayerFigureMeshes.For(height);
        renderer.Bones = bones;
        renderer.Materials = materials;

        var uniform = root.AddComponent<UniformManager>();
        uniform.helmetRenderer[UniformManager.helmetMaterialIndex] = new UniformPart("Helmet", figure.HelmetMaterial);
        uniform.upperBodyRenderer = new UniformPart("Jersey", figure.JerseyMaterial);
        uniform.lowerBodyRenderer = new UniformPart("Pants", figure.PantsMaterial) { MaterialChanged = m => renderer.Materials[PlayerFigureMeshes.PantsSlot] = m };
        uniform.skinRenderer = new UniformPart("Skin", figure.SkinMaterial);
        figure.Uniform = uniform;

        figure.RightHand = bones[Humanoid.HandRight];
        figure.RightHandFinger = bones[Humanoid.FingerRight];
        figure.LeftHand = bones[Humanoid.HandLeft];
        figure.LeftHandFinger = bones[Humanoid.FingerLeft];
        figure.Head = bones[Humanoid.Head];

        figure.Animator = root.AddComponent<Animator>();
        figure.LookAt = root.AddComponent<HeadLookAt>();
        figure.Body = root.AddComponent<CapsuleCollider>();
        figure.Body.Radius = BodyRadius;
        figure.Body.Height = height;
        figure.Body.Center = new Vector3(0f, height * 0.5f, 0f);
        figure.Rigidbody = root.AddComponent<Rigidbody>();
        figure.Rigidbody.Mass = 100f;
        figure.Rigidbody.UseGravity = false;
        figure.Rigidbody.Drag = 15f;
        figure.Rigidbody.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        return figure;
    }
}
