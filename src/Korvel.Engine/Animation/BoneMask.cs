/*
 * Looks up whether a layer moves a bone in flags indexed by bone number.
 */
namespace Korvel.Engine.Animation;

/// <summary>Which bones a layer may move.</summary>
public sealed class BoneMask
{
    private readonly bool[] included;

    public BoneMask(bool[] included)
    {
        this.included = included;
    }

    public int BoneCount => included.Length;

    /// <summary>
    /// Bones past the array's end count as excluded; a negative index throws.
    /// </summary>
    public bool Includes(int bone) => bone < included.Length && included[bone];
}
