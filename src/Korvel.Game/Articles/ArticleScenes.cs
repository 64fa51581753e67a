using Korvel.Startup;

namespace Korvel.Articles;

/// <summary>A news article shown alone.</summary>
public static class ArticleScenes
{
    public static void Register(SceneRegistry scenes) => scenes.Add(NewsArticleScene.Name, NewsArticleScene.Build);
}
