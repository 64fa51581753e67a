namespace Korvel.Labs;

/// <summary>The labs' statics, put back for a new run.</summary>
internal static class LabStatics
{
    public static void Reset()
    {
        TrainingLab.ResetStatics();
        BlockingLabManager.ResetInstance();
        CatchingLabManager.ResetInstance();
        TacklingLabManager.ResetInstance();
        LabPause.ResetStatics();
    }
}
