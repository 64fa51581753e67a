using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Startup;

namespace Korvel.Audio;

/// <summary>
/// The optional audio's download: the offer with its size (download, not now) and the progress panel, on a canvas of
/// their own that outlives scenes as the audio switch does. Built the first time the switch has to offer the download.
/// </summary>
public static class AudioDownloadPrompt
{
    public static Canvas Build(AudioDownloadManager manager)
    {
        var canvas = UiBuild.NewCanvas("Audio Download", new Vector2(1920f, 1080f), sortingOrder: 960);
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        var panels = OptionalDownloadPanels.Build(canvas.RectTransform, "MATCH AUDIO",
            "Download the announcer, the crowd and the sounds of the field to hear the match. Until then the match is silent.",
            manager.StartAudioDownload, manager.CloseAudioDownloadPrompt);
        manager.userDownloadPrompt = panels.Prompt;
        manager.downloadSizePromptText = panels.SizeText;
        manager.userDownloadPopup = panels.Progress;
        manager.userDownloadPopupSlider = panels.ProgressFill;
        manager.userDownloadPopupText = panels.ProgressText;
        manager.promptDownloadButton = panels.Accept;
        return canvas;
    }
}
