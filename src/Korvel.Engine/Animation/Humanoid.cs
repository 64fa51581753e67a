/*
 * Builds a 17-bone figure of any height and a mask for its upper body. CreateSkeleton scales the
 * fractions in Proportions by the height, then adds each parent before its children, placing every
 * bone by an offset from its parent. The bone constants, BoneNames and the order of the AddBone
 * calls list the same bones in the same order, so they have to change together. UpperBodyMask
 * finds the spine by its name instead of its number.
 */
using System.Numerics;

namespace Korvel.Engine.Animation;

/// <summary>
/// The standard humanoid rig: rigid parts on a bone hierarchy, arms and legs hanging straight down in the rest
/// pose, facing +Z. Bone numbers are fixed so clips can name them; proportions scale with the standing height.
/// </summary>
public static class Humanoid
{
    public const int Hips = 0;
    public const int Spine = 1;
    public const int Head = 2;
    public const int UpperArmLeft = 3;
    public const int LowerArmLeft = 4;
    public const int HandLeft = 5;
    public const int FingerLeft = 6;
    public const int UpperArmRight = 7;
    public const int LowerArmRight = 8;
    public const int HandRight = 9;
    public const int FingerRight = 10;
    public const int UpperLegLeft = 11;
    public const int LowerLegLeft = 12;
    public const int FootLeft = 13;
    public const int UpperLegRight = 14;
    public const int LowerLegRight = 15;
    public const int FootRight = 16;
    public const int BoneCount = 17;

    /// <summary>
    /// Indexed by the bone constants, so an entry's place must equal its bone's number.
    /// </summary>
    public static readonly string[] BoneNames =
    {
        "Hips", "Spine", "Head",
        "UpperArm.L", "LowerArm.L", "Hand.L", "Finger.L",
        "UpperArm.R", "LowerArm.R", "Hand.R", "Finger.R",
        "UpperLeg.L", "LowerLeg.L", "Foot.L",
        "UpperLeg.R", "LowerLeg.R", "Foot.R",
    };

    /// <summary>Body measures as fractions of the standing height.</summary>
    public readonly record struct Proportions(float Height)
    {
        /// <summary>
        /// Heights are measured from the ground and the rest are lengths or offsets. The leg adds
        /// up: 0.53 - 0.035 - 0.235 - 0.215 leaves 0.045, the ankle height.
        /// </summary>
        public float HipsHeight => 0.53f * Height;
        public float HipJointDrop => 0.035f * Height;
        public float HipJointWidth => 0.085f * Height;
        public float SpineRise => 0.05f * Height;
        public float ShoulderHeight => 0.815f * Height;
        public float ShoulderWidth => 0.13f * Height;
        public float NeckHeight => 0.855f * Height;
        public float UpperArm => 0.165f * Height;
        public float LowerArm => 0.145f * Height;
        public float Hand => 0.08f * Height;
        public float UpperLeg => 0.235f * Height;
        public float LowerLeg => 0.215f * Height;
        public float AnkleHeight => 0.045f * Height;
    }

    /// <summary>A skeleton for a figure of the given standing height (world units).</summary>
    public static Skeleton CreateSkeleton(float height)
    {
        var p = new Proportions(height);
        var s = new Skeleton("Humanoid");
        // The spine's height above the ground, 0.58 of the standing height; subtracting it turns
        // neck and shoulder heights into offsets from the spine, such as 0.855 - 0.58 = 0.275 for
        // the head.
        float spineY = p.HipsHeight + p.SpineRise;
        s.AddBone(BoneNames[Hips], -1, new Vector3(0f, p.HipsHeight, 0f));
        s.AddBone(BoneNames[Spine], Hips, new Vector3(0f, p.SpineRise, 0f));
        s.AddBone(BoneNames[Head], Spine, new Vector3(0f, p.NeckHeight - spineY, 0f));
        // Left (-X) goes first to keep the constants' order: bones 3 to 6, then 7 to 10.
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            int upper = s.AddBone(BoneNames[side < 0 ? UpperArmLeft : UpperArmRight], Spine, new Vector3(side * p.ShoulderWidth, p.ShoulderHeight - spineY, 0f));
            int lower = s.AddBone(BoneNames[side < 0 ? LowerArmLeft : LowerArmRight], upper, new Vector3(0f, -p.UpperArm, 0f));
            int hand = s.AddBone(BoneNames[side < 0 ? HandLeft : HandRight], lower, new Vector3(0f, -p.LowerArm, 0f));
            // The finger sits 0.6 of the hand's length below the hand bone and slightly forward,
            // on +Z.
            s.AddBone(BoneNames[side < 0 ? FingerLeft : FingerRight], hand, new Vector3(0f, -p.Hand * 0.6f, 0.01f * height));
        }
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            int upper = s.AddBone(BoneNames[side < 0 ? UpperLegLeft : UpperLegRight], Hips, new Vector3(side * p.HipJointWidth, -p.HipJointDrop, 0f));
            int lower = s.AddBone(BoneNames[side < 0 ? LowerLegLeft : LowerLegRight], upper, new Vector3(0f, -p.UpperLeg, 0f));
            // No bone is added at the sole; the foot bone rests at ankle height.
            s.AddBone(BoneNames[side < 0 ? FootLeft : FootRight], lower, new Vector3(0f, -p.LowerLeg, 0f));
        }
        s.LookAtBone = Head;
        return s;
    }

    /// <summary>Everything from the spine up: arms, hands, head.</summary>
    public static BoneMask UpperBodyMask(Skeleton skeleton) => skeleton.MaskFrom(BoneNames[Spine]);
}
