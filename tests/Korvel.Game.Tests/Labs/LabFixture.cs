using Korvel.Engine.Hosting;
using Korvel.Engine.Scenes;
using Korvel.Labs;
using Korvel.Startup;

namespace Korvel.Tests.Labs;

/// <summary>One lab scene opened headless, stepped frame by frame.</summary>
public sealed class LabFixture : IDisposable
{
    public readonly HeadlessSession Session = new();

    public LabFixture(string scene)
    {
        GameScenes.RegisterAll();
        SceneManager.LoadScene(scene);
    }

    public TrainingLab Lab => TrainingLab.Current!;

    public void Step(int frames = 1) => Session.Step(frames);

    /// <summary>Steps until the condition holds; fails with <paramref name="what"/> when it does not within the frames.</summary>
    public int StepUntil(Func<bool> condition, string what, int maxFrames = 3000)
    {
        for (int frames = 0; frames < maxFrames; frames++)
        {
            if (condition()) return frames;
            Session.Step();
        }
        throw new Xunit.Sdk.XunitException("not reached within " + maxFrames + " frames: " + what);
    }

    /// <summary>Past the start-up: the first reset has placed everyone.</summary>
    public void StepToFirstReset() => StepUntil(() => Lab.ResetCount >= 1, "the first reset", 10);

    public void Dispose() => Session.Dispose();
}
