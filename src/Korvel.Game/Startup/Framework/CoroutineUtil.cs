using System.Collections;
using Korvel.Engine.Loop;

namespace Korvel;

public static class CoroutineUtil
{
    /// <summary>Waits <paramref name="time"/> seconds of real time, also while the game's time scale is 0.</summary>
    public static IEnumerator WaitForRealSeconds(float time)
    {
        double end = Time.RealtimeSinceStartup + time;
        while (Time.RealtimeSinceStartup < end) yield return null;
    }
}
