using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.Presentation;

namespace Korvel.Tests.Support;

/// <summary>Loads a match scene with the match's windows attached as its match is built, as the game's own scene has them.</summary>
internal static class MatchWithWindows
{
    public static void Load(string scene)
    {
        static void Attach(GameObject go, MatchManager match) => MatchPresentation.Attach(go, match);
        GameScene.Building += Attach;
        try
        {
            SceneManager.LoadScene(scene);
        }
        finally
        {
            GameScene.Building -= Attach;
        }
    }
}
