using Korvel.Engine.Rendering;

namespace Korvel.Rendering.Crowds;

/// <summary>The crowd renderer's statics, put back between runs.</summary>
public static class CrowdStatics
{
    public static void Reset()
    {
        CrowdRenderer.ResetStatics();
        GlobalProxySettings.ResetStatics();
        GlobalProxySettingsFile.FolderOverride = null;
        PackedCharacterData.ResetStatics();
        RenderPipeline.Reset();
    }
}
