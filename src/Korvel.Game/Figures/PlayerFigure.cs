/*
 * Builds a player's body as one root object that carries the components, with a child transform
 * for each bone. Create is the entry point and runs in dependency order: materials first, then
 * bones, the renderer over both, the uniform parts that drive the renderer, and last the animation
 * and physics components. Each material is shared between a property here, a renderer slot and,
 * for the parts the uniform controls, a UniformPart. Later uniform changes travel from a part's
 * callbacks to the renderer slot and do not pass through this class again.
 */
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

    /// <summary>
    /// Fixed in world units and not scaled by the height given to Create, so a taller figure gets a
    /// longer capsule of the same width.
    /// </summary>
    public const float BodyRadius = 0.15f;

    /// <summary>
    /// Like the other properties, the attachment bones are filled in only by Create. Adding this
    /// component to an object by hand leaves them null despite the non-nullable types.
    /// </summary>
    public Transform RightHand { get; private set; } = null!;
    public Transform RightHandFinger { get; private set; } = null!;
    public Transform LeftHand { get; private set; } = null!;
    public Transform LeftHandFinger { get; private set; } = null!;
    public Transform Head { get; private set; } = null!;

    /// <summary>
    /// These properties keep the materials made in Create. When a uniform part swaps its material,
    /// only the renderer slot is rewritten, so the property still returns the first one.
    /// </summary>
    public Material HelmetMaterial { get; private set; } = null!;
    public Material VisorMaterial { get; private set; } = null!;
    public Material FaceMaskMaterial { get; private set; } = null!;
    /// <summary>Its main texture is the composed 512 jersey with the number.</summary>
    public Material JerseyMaterial { get; private set; } = null!;
    public Material PantsMaterial { get; private set; } = null!;
    public Material SocksMaterial { get; private set; } = null!;
    public Material SkinMaterial { get; private set; } = null!;
    public Material CleatsMaterial { get; private set; } = null!;
    public Material SleevesMaterial { get; private set; } = null!;
    public Material BandsMaterial { get; private set; } = null!;

    /// <summary>Dresses the figure: helmet shell and visor, jersey, pants, sleeves, bands and skin.</summary>
    public UniformManager Uniform { get; private set; } = null!;

    public BoneMeshRenderer Renderer { get; private set; } = null!;

    public Animator Animator { get; private set; } = null!;
    public HeadLookAt LookAt { get; private set; } = null!;
    public CapsuleCollider Body { get; private set; } = null!;
    public Rigidbody Rigidbody { get; private set; } = null!;

    /// <summary>
    /// Builds a figure standing at the origin facing +Z in a plain white kit with no sleeves, bands or visor; the
    /// caller dresses it through <see cref="Uniform"/>, places it and gives the animator its controller.
    /// </summary>
    public static PlayerFigure Create(string name, float height = StandardHeight)
    {
        var root = new GameObject(name);
        var figure = root.AddComponent<PlayerFigure>();
        figure.HelmetMaterial = new Material(Color.White) { Name = "Helmet" };
        // Zero alpha is what stands for "no visor" here; the slot itself is not hidden, unlike the
        // sleeves and bands below.
        figure.VisorMaterial = new Material(new Color(0f, 0f, 0f, 0f)) { Name = "Visor" };
        figure.FaceMaskMaterial = new Material(new Color(0.85f, 0.85f, 0.87f)) { Name = "Face Mask" };
        figure.JerseyMaterial = new Material(Color.White) { Name = "Jersey" };
        figure.PantsMaterial = new Material(Color.White) { Name = "Pants" };
        figure.SocksMaterial = new Material(Color.White) { Name = "Socks" };
        figure.SkinMaterial = new Material(UniformManager.skinTones[1]) { Name = "Skin" };
        figure.CleatsMaterial = new Material(new Color(0.08f, 0.08f, 0.09f)) { Name = "Cleats" };
        figure.SleevesMaterial = new Material(Color.White) { Name = "Arm Sleeves" };
        figure.BandsMaterial = new Material(Color.White) { Name = "Arm Bands" };

        var skeleton = Humanoid.CreateSkeleton(height);
        var bones = new Transform[skeleton.BoneCount];
        // Parents must come before their children in the skeleton's order, because bones[parent]
        // is read while the array is still being filled. A negative parent index marks a top bone,
        // which hangs from the root. The bind position is set as a local position, so it is an
        // offset from the parent just assigned.
        for (int i = 0; i < bones.Length; i++)
        {
            var bone = new GameObject(skeleton.BoneName(i));
            int parent = skeleton.Parent(i);
            bone.Transform.SetParent(parent < 0 ? root.Transform : bones[parent], false);
            bone.Transform.LocalPosition = skeleton.BindPosition(i);
            bones[i] = bone.Transform;
        }

        // Slots are filled by named index, so the order of these lines is free, but a new slot
        // needs its own line or its entry stays null.
        var materials = new Material[PlayerFigureMeshes.SlotCount];
        materials[PlayerFigureMeshes.VisorSlot] = figure.VisorMaterial;
        materials[PlayerFigureMeshes.HelmetSlot] = figure.HelmetMaterial;
        materials[PlayerFigureMeshes.FaceMaskSlot] = figure.FaceMaskMaterial;
        materials[PlayerFigureMeshes.JerseySlot] = figure.JerseyMaterial;
        materials[PlayerFigureMeshes.PantsSlot] = figure.PantsMaterial;
        materials[PlayerFigureMeshes.SocksSlot] = figure.SocksMaterial;
        materials[PlayerFigureMeshes.SkinSlot] = figure.SkinMaterial;
        materials[PlayerFigureMeshes.CleatsSlot] = figure.CleatsMaterial;
        materials[PlayerFigureMeshes.SleevesSlot] = figure.SleevesMaterial;
        materials[PlayerFigureMeshes.BandsSlot] = figure.BandsMaterial;
        var renderer = root.AddComponent<BoneMeshRenderer>();
        // Takes the same height as the skeleton, so that mesh and bones agree in proportion;
        // change both together.
        renderer.BoneMesh = PlayerFigureMeshes.For(height);
        renderer.Bones = bones;
        renderer.Materials = materials;
        figure.Renderer = renderer;

        var uniform = root.AddComponent<UniformManager>();
        // Part ties a UniformPart to one slot: its callbacks write the new material into
        // renderer.Materials or toggle the slot's visibility. The renderer must therefore have its
        // materials before a part is used. Face mask, socks and cleats get no part, so they are
        // changed through their material properties.
        uniform.helmetRenderer[UniformManager.visorMaterialIndex] = Part("Visor", figure.VisorMaterial, renderer, PlayerFigureMeshes.VisorSlot);
        uniform.helmetRenderer[UniformManager.helmetMaterialIndex] = Part("Helmet", figure.HelmetMaterial, renderer, PlayerFigureMeshes.HelmetSlot);
        uniform.upperBodyRenderer = Part("Jersey", figure.JerseyMaterial, renderer, PlayerFigureMeshes.JerseySlot);
        uniform.lowerBodyRenderer = Part("Pants", figure.PantsMaterial, renderer, PlayerFigureMeshes.PantsSlot);
        uniform.skinRenderer = Part("Skin", figure.SkinMaterial, renderer, PlayerFigureMeshes.SkinSlot);
        uniform.armSleevesRenderer = Part("Arm Sleeves", figure.SleevesMaterial, renderer, PlayerFigureMeshes.SleevesSlot);
        uniform.armBandsRenderer = Part("Arm Bands", figure.BandsMaterial, renderer, PlayerFigureMeshes.BandsSlot);
        // Hiding comes after the sleeve and band parts are assigned, since it is through those
        // parts that visibility reaches the renderer.
        uniform.HideArmSleeves();
        uniform.HideArmBands();
        figure.Uniform = uniform;

        // The Humanoid constants can index this array because the loop above stored each transform
        // under its skeleton index.
        figure.RightHand = bones[Humanoid.HandRight];
        figure.RightHandFinger = bones[Humanoid.FingerRight];
        figure.LeftHand = bones[Humanoid.HandLeft];
        figure.LeftHandFinger = bones[Humanoid.FingerLeft];
        figure.Head = bones[Humanoid.Head];

        figure.Animator = root.AddComponent<Animator>();
        // Attach receives the figure once its hand bones, renderer, uniform and animator are set,
        // but while LookAt, Body and Rigidbody are still null.
        root.AddComponent<BallInHands>().Attach(figure);
        figure.LookAt = root.AddComponent<HeadLookAt>();
        figure.Body = root.AddComponent<CapsuleCollider>();
        figure.Body.Radius = BodyRadius;
        figure.Body.Height = height;
        // Raising the centre by half the height puts the capsule's bottom at the root's origin: at
        // the standard height of 0.96 the centre is at 0.48 and the capsule spans 0 to 0.96.
        figure.Body.Center = new Vector3(0f, height * 0.5f, 0f);
        figure.Rigidbody = root.AddComponent<Rigidbody>();
        figure.Rigidbody.Mass = 100f;
        // With gravity off and Y frozen, physics neither drops nor lifts the figure, and with
        // rotation frozen a collision cannot tip or turn it. Facing and height have to be set
        // through the transform or by other code. The drag makes horizontal speed die away unless
        // something keeps driving it.
        figure.Rigidbody.UseGravity = false;
        figure.Rigidbody.Drag = 15f;
        figure.Rigidbody.Constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;
        return figure;
    }

    // A uniform part drives its slot: a swapped material and a hidden part reach the renderer.
    private static UniformPart Part(string name, Material material, BoneMeshRenderer renderer, int slot) => new(name, material)
    {
        MaterialChanged = m => renderer.Materials[slot] = m,
        ShownChanged = shown => renderer.SetSlotVisible(slot, shown),
    };
}
