namespace Korvel.Engine.Animation;

/// <summary>Scratch poses for blending, reused so evaluation allocates nothing once warm.</summary>
internal sealed class PosePool
{
    private readonly Stack<Pose> free = new();

    public Pose Rent(int boneCount)
    {
        while (free.Count > 0)
        {
            var pose = free.Pop();
            if (pose.BoneCount == boneCount) return pose;
        }
        return new Pose(boneCount);
    }

    public void Return(Pose pose) => free.Push(pose);
}
