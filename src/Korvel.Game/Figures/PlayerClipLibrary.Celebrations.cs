using System.Numerics;
using static Korvel.Engine.Animation.Humanoid;

namespace Korvel.Figures;

/// <summary>
/// The celebration family: every number the match can draw has a clip. Each group of numbers (upset with the call
/// 1.., quarterback 101.., first down 201.., defensive 301.., frustrated 401.., touchdown 501.., generic 601..) cycles
/// through its own motions; a second lap plays them with the other hand, later laps a little slower.
/// </summary>
public static partial class PlayerClipLibrary
{
    /// <summary>A celebration group: the first number, how many numbers, and the motions its numbers cycle through.</summary>
    public readonly record struct CelebrationGroup(string Name, int First, int Count, string[] Motions);

    public static readonly CelebrationGroup[] CelebrationGroups =
    {
        new("Upset With Call", 1, 12, new[] { "Palms Up", "Argue The Call", "Hands On Hips", "Disbelief" }),
        new("Quarterback", 101, 9, new[] { "Fist Pump", "Point Downfield", "Clap", "Double Fist Pump", "Touchdown Signal" }),
        new("First Down", 201, 16, new[] { "First Down Point", "Flex", "Fist Pump", "Chest Thump" }),
        new("Defensive", 301, 25, new[] { "Flex", "Finger Wag", "Chest Thump", "Stomp", "Airplane", "Raise The Noise" }),
        new("Frustrated", 401, 27, new[] { "Hands On Helmet", "Kick The Turf", "Hands On Knees", "Arms Down", "Head Shake", "Crouch Down" }),
        new("Touchdown", 501, 33, new[] { "Spike", "Dance", "Leap", "Point To The Crowd", "Huddle Bounce", "Flex", "Kneel", "Salute" }),
        new("Generic", 601, 17, new[] { "Arms Raised", "Fist Pump", "Chest Thump", "Clap", "Point To The Sky", "Leap" }),
    };

    /// <summary>The motion a celebration number plays, whether it is mirrored, and its slow-down; null outside every group.</summary>
    public static (string motion, bool mirrored, float tempo)? CelebrationMotionOf(int number)
    {
        foreach (var group in CelebrationGroups)
        {
            int i = number - group.First;
            if (i < 0 || i >= group.Count) continue;
            int lap = i / group.Motions.Length;
            return (group.Motions[i % group.Motions.Length], lap % 2 == 1, 1f + 0.12f * (lap / 2));
        }
        return null;
    }

    private static ClipSpec[] Celebrations()
    {
        var list = new List<ClipSpec>();
        foreach (var group in CelebrationGroups)
            for (int n = group.First; n < group.First + group.Count; n++)
            {
                var (motion, mirrored, tempo) = CelebrationMotionOf(n)!.Value;
                var (duration, keys, travel) = CelebrationMotion(motion);
                if (mirrored)
                {
                    keys = Array.ConvertAll(keys, Mirror);
                    travel = new Vector3(-travel.X, -travel.Y, travel.Z);
                }
                list.Add(new ClipSpec(n, $"{motion}{(mirrored ? " Left" : "")} {n}", duration * tempo, keys, travel));
            }
        return list.ToArray();
    }

    private static int MirrorBone(int bone) => bone switch
    {
        UpperArmLeft => UpperArmRight, UpperArmRight => UpperArmLeft, LowerArmLeft => LowerArmRight, LowerArmRight => LowerArmLeft,
        HandLeft => HandRight, HandRight => HandLeft, FingerLeft => FingerRight, FingerRight => FingerLeft,
        UpperLegLeft => UpperLegRight, UpperLegRight => UpperLegLeft, LowerLegLeft => LowerLegRight, LowerLegRight => LowerLegLeft,
        FootLeft => FootRight, FootRight => FootLeft, _ => bone,
    };

    /// <summary>The same key with left and right swapped: sides exchange bones, yaw and roll change sign.</summary>
    public static Key Mirror(Key key) => new(key.Time,
        Array.ConvertAll(key.Bones, b => (MirrorBone(b.bone), b.pitch, -b.yaw, -b.roll)), new Vector3(-key.Root.X, key.Root.Y, key.Root.Z));

    // ---- poses the motions share ----

    private static (int, float, float, float)[] Pose(params (int, float, float, float)[][] parts) => parts.SelectMany(p => p).ToArray();

    // Legs standing a little apart, knees soft; bend 0..1 sinks into the knees.
    private static (int, float, float, float)[] Legs(float bend = 0f) => new[]
    {
        B(UpperLegLeft, -5f - 40f * bend, 0f, -6f), B(LowerLegLeft, 6f + 70f * bend), B(FootLeft, -2f - 25f * bend),
        B(UpperLegRight, -5f - 40f * bend, 0f, 6f), B(LowerLegRight, 6f + 70f * bend), B(FootRight, -2f - 25f * bend),
    };

    // Thigh and shin of the standard figure (world units): how far the hips sink for a leg's bend.
    private const float ThighLength = 0.235f * PlayerFigure.StandardHeight, ShinLength = 0.215f * PlayerFigure.StandardHeight;

    private static float LegHeight(float thigh, float shin) =>
        ThighLength * MathF.Cos(thigh * MathF.PI / 180f) + ShinLength * MathF.Cos((thigh + shin) * MathF.PI / 180f);

    /// <summary>How far the hips drop so the straighter leg's foot stays on the ground.</summary>
    private static float Drop((int bone, float pitch, float yaw, float roll)[] bones)
    {
        float thighL = 0f, shinL = 0f, thighR = 0f, shinR = 0f;
        foreach (var (bone, pitch, _, _) in bones)
            switch (bone)
            {
                case UpperLegLeft: thighL = pitch; break;
                case LowerLegLeft: shinL = pitch; break;
                case UpperLegRight: thighR = pitch; break;
                case LowerLegRight: shinR = pitch; break;
            }
        return ThighLength + ShinLength - MathF.Max(LegHeight(thighL, shinL), LegHeight(thighR, shinR));
    }

    private static (int, float, float, float)[] Torso(float lean, float turn = 0f, float tilt = 0f, float look = 0f, float lookTurn = 0f) => new[]
    {
        B(Spine, lean, turn, tilt), B(Head, look, lookTurn),
    };

    // One arm: forward raise (negative), out to the side (positive), sweep across (positive: to the body's right).
    private static (int, float, float, float)[] RightArm(float raise, float outward, float elbow, float sweep = 0f, float forearmRoll = 0f) => new[]
    {
        B(UpperArmRight, raise, sweep, outward), B(LowerArmRight, elbow, 0f, forearmRoll),
    };

    private static (int, float, float, float)[] LeftArm(float raise, float outward, float elbow, float sweep = 0f, float forearmRoll = 0f) => new[]
    {
        B(UpperArmLeft, raise, -sweep, -outward), B(LowerArmLeft, elbow, 0f, -forearmRoll),
    };

    private static (int, float, float, float)[] Arms(float raise, float outward, float elbow, float sweep = 0f, float forearmRoll = 0f) =>
        Pose(RightArm(raise, outward, elbow, sweep, forearmRoll), LeftArm(raise, outward, elbow, sweep, forearmRoll));

    private static (int, float, float, float)[] Stand => Pose(Torso(3f, look: -2f), Arms(4f, 9f, -14f), Legs());

    private static (int, float, float, float)[] Overhead => Pose(Torso(-10f, look: -25f), Arms(-172f, 22f, -8f), Legs());

    private static (int, float, float, float)[] Flexing(float squeeze) => Pose(Torso(-10f - 6f * squeeze, look: -15f), Arms(0f, 85f, 0f, 0f, 95f + 20f * squeeze), Legs(0.25f));

    /// <summary>A key with the feet on the ground.</summary>
    private static Key At(float time, params (int, float, float, float)[][] parts) => AtShift(time, Vector3.Zero, parts);

    private static Key AtShift(float time, Vector3 shift, params (int, float, float, float)[][] parts)
    {
        var bones = Pose(parts);
        return K(time, shift - new Vector3(0f, Drop(bones), 0f), bones);
    }

    /// <summary>A key off the ground: the root where it is told.</summary>
    private static Key Air(float time, Vector3 root, params (int, float, float, float)[][] parts) => K(time, root, Pose(parts));

    /// <summary>Alternating keys from <paramref name="from"/> to <paramref name="to"/>: a for even steps, b for odd.</summary>
    private static IEnumerable<Key> Repeat(float from, float to, int steps, Func<float, Key> a, Func<float, Key> b)
    {
        for (int i = 0; i < steps; i++)
        {
            float t = from + (to - from) * i / (steps - 1);
            yield return i % 2 == 0 ? a(t) : b(t);
        }
    }

    /// <summary>A clip's keys in order, from single keys and runs of keys (<see cref="Repeat"/>).</summary>
    private static Key[] Keys(params object[] parts)
    {
        var keys = new List<Key>();
        foreach (var part in parts)
            if (part is Key key) keys.Add(key);
            else keys.AddRange((IEnumerable<Key>)part);
        return keys.ToArray();
    }

    private static (float duration, Key[] keys, Vector3 travel) CelebrationMotion(string motion) => motion switch
    {
        // Ball up high in the right hand, slammed into the turf, then both arms up.
        "Spike" => (2f, Keys(At(0f, Stand),
            At(0.2f, Torso(-10f, look: -20f), RightArm(-172f, 10f, -15f), LeftArm(-40f, 30f, -20f), Legs()),
            At(0.36f, Torso(42f, look: -30f), RightArm(-20f, 8f, -5f), LeftArm(40f, 25f, -10f), Legs(0.8f), new[] { B(HandRight, 45f) }),
            At(0.5f, Torso(38f, look: -35f), RightArm(10f, 10f, -5f), LeftArm(40f, 25f, -10f), Legs(0.8f)),
            K(0.72f, new Vector3(0f, 0.08f, 0f), Overhead),
            At(0.85f, Overhead),
            At(1f, Stand)), Vector3.Zero),
        // Hips swing side to side, knees pop in turn, both hands pump the air.
        "Dance" => (2.4f, Keys(At(0f, Stand),
            Repeat(0.1f, 0.9f, 8,
                t => AtShift(t, new Vector3(0.035f, 0f, 0f), Torso(4f, -18f, -10f, -10f, 12f), Arms(-150f, 30f, -60f), Legs(0.3f), new[] { B(Hips, 0f, 20f, 5f), B(UpperLegRight, -45f, 0f, 6f), B(LowerLegRight, 75f) }),
                t => AtShift(t, new Vector3(-0.035f, 0f, 0f), Torso(4f, 18f, 10f, -10f, -12f), Arms(-110f, 30f, -30f), Legs(0.3f), new[] { B(Hips, 0f, -20f, -5f), B(UpperLegLeft, -45f, 0f, -6f), B(LowerLegLeft, 75f) })),
            At(1f, Stand)), Vector3.Zero),
        // Down into the knees, arms back, then up off the ground with both arms high and the legs tucked.
        "Leap" => (1.7f, Keys(At(0f, Stand),
            At(0.25f, Torso(30f, look: -30f), Arms(45f, 15f, -20f), Legs(1f)),
            Air(0.42f, new Vector3(0f, 0.2f, 0f), Torso(-8f, look: -25f), Arms(-172f, 25f, -5f), new[] { B(UpperLegLeft, -70f, 0f, -8f), B(LowerLegLeft, 100f), B(UpperLegRight, -70f, 0f, 8f), B(LowerLegRight, 100f) }),
            Air(0.55f, new Vector3(0f, 0.26f, 0f), Torso(-10f, look: -25f), Arms(-175f, 25f, -5f), new[] { B(UpperLegLeft, -60f, 0f, -8f), B(LowerLegLeft, 90f), B(UpperLegRight, -60f, 0f, 8f), B(LowerLegRight, 90f) }),
            At(0.72f, Torso(20f, look: -20f), Arms(-150f, 30f, -10f), Legs(0.8f)),
            At(0.85f, Overhead),
            At(1f, Stand)), Vector3.Zero),
        // Turn to the stands, point up into them, a hand cupped at the ear.
        "Point To The Crowd" => (2.4f, Keys(At(0f, Stand),
            At(0.2f, Torso(-5f, 35f, look: -20f, lookTurn: 15f), RightArm(-135f, 45f, -5f), LeftArm(-95f, 60f, -140f), Legs(), new[] { B(Hips, 0f, 30f) }),
            At(0.4f, Torso(-8f, 45f, look: -25f, lookTurn: 15f), RightArm(-150f, 40f, 0f), LeftArm(-95f, 60f, -145f), Legs(), new[] { B(Hips, 0f, 35f) }),
            At(0.6f, Torso(-8f, 10f, look: -25f), RightArm(-150f, 25f, 0f, -20f), LeftArm(-95f, 60f, -145f), Legs(), new[] { B(Hips, 0f, 5f) }),
            At(0.8f, Torso(-8f, 40f, look: -25f, lookTurn: 15f), RightArm(-150f, 45f, 0f), LeftArm(-95f, 60f, -145f), Legs(), new[] { B(Hips, 0f, 30f) }),
            At(1f, Stand)), Vector3.Zero),
        // Bent forward with the arms out over his mates' shoulders, bouncing on the knees.
        "Huddle Bounce" => (2.2f, Keys(At(0f, Stand),
            Repeat(0.15f, 0.85f, 6,
                t => At(t, Torso(38f, look: -30f), Arms(-75f, 55f, -25f), Legs(0.9f)),
                t => At(t, Torso(30f, look: -25f), Arms(-85f, 60f, -15f), Legs(0.2f))),
            At(1f, Stand)), Vector3.Zero),
        // Both arms out, forearms up, squeezing twice.
        "Flex" => (2f, Keys(At(0f, Stand),
            Repeat(0.2f, 0.85f, 4, t => At(t, Flexing(0f)), t => At(t, Flexing(1f))),
            At(1f, Stand)), Vector3.Zero),
        // Down on the left knee, head bowed, then the right hand points to the sky.
        "Kneel" => (2.6f, Keys(At(0f, Stand),
            At(0.25f, Torso(25f, look: 30f), RightArm(-40f, 10f, -60f), LeftArm(-20f, 10f, -40f), new[] { B(UpperLegLeft, 10f), B(LowerLegLeft, 90f), B(FootLeft, 30f), B(UpperLegRight, -90f), B(LowerLegRight, 90f) }),
            At(0.45f, Torso(25f, look: 35f), RightArm(-40f, 10f, -60f), LeftArm(-20f, 10f, -40f), new[] { B(UpperLegLeft, 10f), B(LowerLegLeft, 90f), B(FootLeft, 30f), B(UpperLegRight, -90f), B(LowerLegRight, 90f) }),
            At(0.62f, Torso(0f, look: -35f), RightArm(-172f, 10f, -5f), LeftArm(-20f, 10f, -40f), new[] { B(UpperLegLeft, 10f), B(LowerLegLeft, 90f), B(FootLeft, 30f), B(UpperLegRight, -90f), B(LowerLegRight, 90f) }),
            At(0.8f, Torso(0f, look: -35f), RightArm(-175f, 10f, -5f), LeftArm(-20f, 10f, -40f), new[] { B(UpperLegLeft, 10f), B(LowerLegLeft, 90f), B(FootLeft, 30f), B(UpperLegRight, -90f), B(LowerLegRight, 90f) }),
            At(1f, Stand)), Vector3.Zero),
        // Standing tall, the right hand snaps to the brow of the helmet and holds.
        "Salute" => (1.8f, Keys(At(0f, Stand),
            At(0.2f, Torso(-4f, look: -5f), RightArm(-110f, 55f, -135f), LeftArm(0f, 5f, -5f), Legs()),
            At(0.75f, Torso(-4f, look: -5f), RightArm(-110f, 55f, -140f), LeftArm(0f, 5f, -5f), Legs()),
            At(1f, Stand)), Vector3.Zero),
        "Arms Raised" => (1.6f, Keys(At(0f, Stand), At(0.3f, Overhead), K(0.5f, new Vector3(0f, 0.08f, 0f), Overhead), At(0.65f, Overhead), At(0.8f, Overhead), At(1f, Stand)), Vector3.Zero),
        // The right fist pulled down hard, three times, on a bent knee.
        "Fist Pump" => (1.6f, Keys(At(0f, Stand),
            Repeat(0.15f, 0.85f, 6,
                t => At(t, Torso(5f, look: -10f), RightArm(-120f, 30f, -100f), LeftArm(0f, 10f, -20f), Legs(0.2f)),
                t => At(t, Torso(20f, look: -5f), RightArm(-30f, 25f, -135f), LeftArm(0f, 10f, -20f), Legs(0.5f))),
            At(1f, Stand)), Vector3.Zero),
        "Double Fist Pump" => (1.6f, Keys(At(0f, Stand),
            Repeat(0.15f, 0.85f, 4,
                t => At(t, Torso(0f, look: -15f), Arms(-120f, 35f, -100f), Legs(0.2f)),
                t => At(t, Torso(22f, look: -5f), Arms(-30f, 30f, -135f), Legs(0.7f))),
            At(1f, Stand)), Vector3.Zero),
        // The fist beats the chest.
        "Chest Thump" => (1.6f, Keys(At(0f, Stand),
            Repeat(0.12f, 0.88f, 6,
                t => At(t, Torso(-6f, look: -15f), RightArm(-55f, 20f, -95f, -10f), LeftArm(0f, 25f, -30f), Legs(0.15f)),
                t => At(t, Torso(2f, look: -10f), RightArm(-35f, 10f, -135f, -35f), LeftArm(0f, 25f, -30f), Legs(0.15f))),
            At(1f, Stand)), Vector3.Zero),
        "Clap" => (1.6f, Keys(At(0f, Stand),
            Repeat(0.12f, 0.88f, 8,
                t => At(t, Torso(8f, look: -5f), Arms(-70f, 25f, -45f, 15f), Legs()),
                t => At(t, Torso(8f, look: -5f), Arms(-70f, 5f, -45f, -22f), Legs())),
            At(1f, Stand)), Vector3.Zero),
        "Point To The Sky" => (1.8f, Keys(At(0f, Stand),
            At(0.25f, Torso(-12f, look: -40f), Arms(-160f, 12f, -10f), Legs()),
            At(0.75f, Torso(-14f, look: -45f), Arms(-165f, 10f, -5f), Legs()),
            At(1f, Stand)), Vector3.Zero),
        // Both arms straight up and held, like the official's signal.
        "Touchdown Signal" => (1.8f, Keys(At(0f, Stand),
            At(0.2f, Torso(0f, look: -15f), Arms(-180f, 5f, 0f), Legs()),
            At(0.8f, Torso(0f, look: -15f), Arms(-180f, 4f, 0f), Legs()),
            At(1f, Stand)), Vector3.Zero),
        // From the chest, the arm shoots out flat toward the far goal; twice.
        "Point Downfield" or "First Down Point" => (1.8f, Keys(At(0f, Stand),
            At(0.15f, Torso(5f, -15f, look: -5f), RightArm(-40f, 35f, -130f), LeftArm(0f, 20f, -30f), Legs(0.25f)),
            At(0.3f, Torso(0f, 25f, look: -5f, lookTurn: 10f), RightArm(-92f, 5f, 0f), LeftArm(20f, 20f, -30f), Legs(0.25f)),
            At(0.5f, Torso(5f, -15f, look: -5f), RightArm(-40f, 35f, -130f), LeftArm(0f, 20f, -30f), Legs(0.25f)),
            At(0.65f, Torso(0f, 25f, look: -5f, lookTurn: 10f), RightArm(-92f, 5f, 0f), LeftArm(20f, 20f, -30f), Legs(0.25f)),
            At(0.85f, Torso(0f, 25f, look: -5f, lookTurn: 10f), RightArm(-90f, 5f, 0f), LeftArm(20f, 20f, -30f), Legs(0.25f)),
            At(1f, Stand)), Vector3.Zero),
        // The right forearm up, the finger wagging no, the head shaking with it.
        "Finger Wag" => (1.8f, Keys(At(0f, Stand),
            Repeat(0.15f, 0.85f, 8,
                t => At(t, Torso(-4f, look: -10f, lookTurn: 15f), RightArm(-95f, 30f, -75f, 0f, 20f), LeftArm(0f, 15f, -25f), Legs(), new[] { B(HandRight, 0f, 0f, 25f) }),
                t => At(t, Torso(-4f, look: -10f, lookTurn: -15f), RightArm(-95f, 30f, -75f, 0f, -20f), LeftArm(0f, 15f, -25f), Legs(), new[] { B(HandRight, 0f, 0f, -25f) })),
            At(1f, Stand)), Vector3.Zero),
        // Knee up high, stomped down, the other knee, arms flexed.
        "Stomp" => (1.8f, Keys(At(0f, Stand),
            At(0.2f, Torso(-5f, look: -15f), Arms(-10f, 70f, -90f), new[] { B(UpperLegRight, -95f, 0f, 10f), B(LowerLegRight, 95f), B(UpperLegLeft, -5f, 0f, -6f), B(LowerLegLeft, 8f) }),
            At(0.38f, Torso(25f, look: -25f), Arms(30f, 60f, -90f), Legs(0.8f)),
            At(0.58f, Torso(-5f, look: -15f), Arms(-10f, 70f, -90f), new[] { B(UpperLegLeft, -95f, 0f, -10f), B(LowerLegLeft, 95f), B(UpperLegRight, -5f, 0f, 6f), B(LowerLegRight, 8f) }),
            At(0.76f, Torso(25f, look: -25f), Arms(30f, 60f, -90f), Legs(0.8f)),
            At(1f, Stand)), Vector3.Zero),
        // Arms out like wings, banking one way and the other as he swoops off in a curve.
        "Airplane" => (2.4f, Keys(At(0f, Stand),
            Repeat(0.12f, 0.88f, 6,
                t => At(t, Torso(12f, tilt: 18f, look: -15f), Arms(0f, 88f, -5f), Legs(0.2f), new[] { B(UpperLegLeft, -40f, 0f, -6f), B(LowerLegLeft, 40f), B(UpperLegRight, 20f, 0f, 6f), B(LowerLegRight, 50f) }),
                t => At(t, Torso(12f, tilt: -18f, look: -15f), Arms(0f, 88f, -5f), Legs(0.2f), new[] { B(UpperLegRight, -40f, 0f, 6f), B(LowerLegRight, 40f), B(UpperLegLeft, 20f, 0f, -6f), B(LowerLegLeft, 50f) })),
            At(1f, Stand)), new Vector3(0f, 90f, 2.2f)),
        // Palms up, arms pumping to get the crowd loud.
        "Raise The Noise" => (2f, Keys(At(0f, Stand),
            Repeat(0.12f, 0.88f, 8,
                t => At(t, Torso(5f, look: -20f), Arms(-60f, 50f, -70f), Legs(0.6f), new[] { B(HandLeft, 0f, 0f, 60f), B(HandRight, 0f, 0f, -60f) }),
                t => At(t, Torso(-8f, look: -30f), Arms(-140f, 45f, -30f), Legs(0.1f), new[] { B(HandLeft, 0f, 0f, 60f), B(HandRight, 0f, 0f, -60f) })),
            At(1f, Stand)), Vector3.Zero),
        // Both hands on the helmet, head dropping, turning away slowly.
        "Hands On Helmet" => (2.4f, Keys(At(0f, Stand),
            At(0.2f, Torso(-6f, look: -20f), Arms(-145f, 45f, -115f), Legs()),
            At(0.55f, Torso(10f, look: 25f), Arms(-140f, 45f, -120f), Legs()),
            At(0.85f, Torso(12f, look: 30f), Arms(-135f, 45f, -120f), Legs()),
            At(1f, Stand)), new Vector3(0f, -40f, 0f)),
        // The right foot swings back and kicks at the turf.
        "Kick The Turf" => (1.6f, Keys(At(0f, Stand),
            At(0.25f, Torso(10f, look: 15f), Arms(20f, 20f, -30f), new[] { B(UpperLegRight, 35f, 0f, 6f), B(LowerLegRight, 70f), B(UpperLegLeft, -10f, 0f, -6f), B(LowerLegLeft, 15f) }),
            At(0.42f, Torso(18f, look: 20f), Arms(-20f, 25f, -30f), new[] { B(UpperLegRight, -55f, 0f, 6f), B(LowerLegRight, 10f), B(FootRight, 30f), B(UpperLegLeft, -10f, 0f, -6f), B(LowerLegLeft, 15f) }),
            At(0.65f, Torso(20f, look: 30f), Arms(10f, 15f, -20f), Legs(0.1f)),
            At(1f, Stand)), Vector3.Zero),
        // Bent over, hands on the knees, head hanging.
        "Hands On Knees" => (2.4f, Keys(At(0f, Stand),
            At(0.25f, Torso(60f, look: 10f), Arms(-45f, 12f, -10f), Legs(0.5f)),
            At(0.6f, Torso(62f, look: 25f), Arms(-42f, 12f, -12f), Legs(0.5f)),
            At(0.85f, Torso(58f, look: 15f), Arms(-45f, 12f, -10f), Legs(0.5f)),
            At(1f, Stand)), Vector3.Zero),
        // Both arms thrown up, then flung down in disgust.
        "Arms Down" => (1.6f, Keys(At(0f, Stand),
            At(0.2f, Torso(-10f, look: -25f), Arms(-130f, 35f, -40f), Legs()),
            At(0.38f, Torso(25f, look: 25f), Arms(25f, 25f, -5f), Legs(0.3f)),
            At(0.7f, Torso(18f, look: 30f), Arms(10f, 15f, -10f), Legs(0.2f)),
            At(1f, Stand)), Vector3.Zero),
        // Hands on the hips, the head shaking.
        "Head Shake" or "Hands On Hips" => (2f, Keys(At(0f, Stand),
            Repeat(0.15f, 0.85f, 6,
                t => At(t, Torso(6f, look: motion == "Head Shake" ? 20f : -5f, lookTurn: 28f), Arms(15f, 50f, 0f, 0f, -110f), Legs()),
                t => At(t, Torso(6f, look: motion == "Head Shake" ? 20f : -5f, lookTurn: -28f), Arms(15f, 50f, 0f, 0f, -110f), Legs())),
            At(1f, Stand)), Vector3.Zero),
        // Squatting down, head in the hands.
        "Crouch Down" => (2.6f, Keys(At(0f, Stand),
            At(0.3f, Torso(45f, look: 30f), Arms(-75f, 20f, -135f), new[] { B(UpperLegLeft, -95f, 0f, -12f), B(LowerLegLeft, 125f), B(FootLeft, -25f), B(UpperLegRight, -95f, 0f, 12f), B(LowerLegRight, 125f), B(FootRight, -25f) }),
            At(0.8f, Torso(48f, look: 35f), Arms(-72f, 20f, -138f), new[] { B(UpperLegLeft, -95f, 0f, -12f), B(LowerLegLeft, 125f), B(FootLeft, -25f), B(UpperLegRight, -95f, 0f, 12f), B(LowerLegRight, 125f), B(FootRight, -25f) }),
            At(1f, Stand)), Vector3.Zero),
        // Arms spread low, palms to the sky: what was that?
        "Palms Up" => (1.8f, Keys(At(0f, Stand),
            At(0.25f, Torso(-6f, look: -10f, lookTurn: 10f), Arms(-40f, 40f, -60f), Legs(), new[] { B(HandLeft, 0f, 0f, 70f), B(HandRight, 0f, 0f, -70f) }),
            At(0.5f, Torso(-2f, look: -5f, lookTurn: -10f), Arms(-50f, 45f, -65f), Legs(0.15f), new[] { B(HandLeft, 0f, 0f, 70f), B(HandRight, 0f, 0f, -70f) }),
            At(0.8f, Torso(-6f, look: -10f, lookTurn: 10f), Arms(-40f, 40f, -60f), Legs(), new[] { B(HandLeft, 0f, 0f, 70f), B(HandRight, 0f, 0f, -70f) }),
            At(1f, Stand)), Vector3.Zero),
        // Steps toward the official, jabbing a finger at him.
        "Argue The Call" => (2f, Keys(At(0f, Stand),
            Repeat(0.15f, 0.85f, 6,
                t => At(t, Torso(10f, 15f, look: -10f), RightArm(-95f, 10f, -5f), LeftArm(-20f, 30f, -40f), Legs(0.1f)),
                t => At(t, Torso(16f, 10f, look: -5f), RightArm(-70f, 15f, -45f), LeftArm(-20f, 30f, -40f), Legs(0.2f))),
            At(1f, Stand)), new Vector3(0f, 0f, 0.8f)),
        // Hands to the side of the helmet, then the arms flung wide.
        "Disbelief" => (1.8f, Keys(At(0f, Stand),
            At(0.2f, Torso(-10f, look: -15f), Arms(-150f, 40f, -110f), Legs()),
            At(0.45f, Torso(-12f, look: -20f), Arms(-150f, 40f, -115f), Legs()),
            At(0.65f, Torso(-4f, look: -10f), Arms(0f, 80f, -10f), Legs()),
            At(0.85f, Torso(-4f, look: -10f), Arms(0f, 75f, -10f), Legs()),
            At(1f, Stand)), Vector3.Zero),
        _ => throw new ArgumentOutOfRangeException(nameof(motion), motion, "No such celebration motion"),
    };
}
