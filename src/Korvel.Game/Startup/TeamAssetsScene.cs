/*
 * Draws a check sheet with one row per listed team, showing its logos from large to tiny, then the
 * full logo and the end zone. Build fills the PersistentData registry from the content folder and
 * only then adds the Sheet, whose Start looks each team up in that registry and lays out the rows.
 */
using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.Textures;
using Korvel.Engine.UI;
using Korvel.Saving;
using Korvel.Startup.Catalogues;
using UiSprite = Korvel.Engine.Textures.Sprite;

namespace Korvel.Startup;

/// <summary>
/// Tool scene "team-assets": a few built-in teams' logos in every size and their end zones, loaded by team id through
/// the asset registry's team catalogues, as the game's screens load them.
/// </summary>
public static class TeamAssetsScene
{
    public const string Name = "team-assets";

    /// <summary>
    /// Six rows are what the fixed row height leaves room for on the canvas.
    /// </summary>
    private static readonly string[] teams = { "DEFAULT_ARIZONA", "DEFAULT_CHICAGO", "DEFAULT_GREEN BAY", "DEFAULT_MIAMI", "DEFAULT_SEATTLE", "DEFAULT_WINNIPEG" };

    public static void Build(Scene scene)
    {
        new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        var data = new GameObject("PersistentData").AddComponent<PersistentData>();
        data.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        // Added last because its Start reads PersistentData.instance without a null check and
        // expects the catalogues to be in place.
        new GameObject("Team Assets").AddComponent<Sheet>();
        _ = scene;
    }

    private sealed class Sheet : Behaviour
    {
        protected override void Start()
        {
            var canvas = UiBuild.NewCanvas("Team Canvas", new Vector2(1920f, 1080f));
            var root = canvas.RectTransform;
            StartupLook.Backdrop(root);
            root.Label("Heading", "TEAM LOGOS AND END ZONES", 64f, Color.White, TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(72f, 0f, 0f, 40f);
            var registry = PersistentData.instance!;
            for (int i = 0; i < teams.Length; i++)
            {
                var team = registry.TeamFor(teams[i]);
                // Row i begins 150 + 150·i below the top and is 136 high, leaving a gap of 14. The
                // sixth row runs from 900 to 1036, within the canvas height of 1080.
                float y = -150f - i * 150f;
                var row = root.Child(teams[i]).Anchors(new Vector2(0f, 1f), new Vector2(1f, 1f), 72f, y - 136f, 72f, -y);
                row.AddImage(new Color(1f, 1f, 1f, 0.04f), 10f);
                // An unknown team keeps its empty strip, so the rows below stay in place and the
                // gap shows which team is missing.
                if (team is null) continue;
                row.Label("Name", team.name.ToUpperInvariant(), 40f, Color.White, TextAnchor.MiddleLeft, Font.Display).RectTransform.Fill(24f, 0f, 0f, 0f);
                float x = 420f;
                foreach (var (key, size) in new[] { ("large_logo_no_word_art", 128f), ("medium_logo", 96f), ("small_logo", 64f), ("tiny_logo", 32f) })
                {
                    Picture(row, team.LoadSprite(key)?.Texture, x, size, size);
                    // Moves on even when the picture is missing, so columns line up across teams.
                    // The four sizes take x from 420 through 584, 716 and 816 to 884.
                    x += size + 36f;
                }
                Picture(row, team.LoadTexture("large_logo"), x, 128f, 128f);
                x += 164f;
                var endzone = team.LoadTexture("endzone");
                // Scales the end zone to a height of 120: a 1024 × 256 picture becomes 480 wide,
                // and a 2048 × 256 one would be 960 and is held to 640 below.
                float width = endzone is null ? 512f : 120f * endzone.Width / endzone.Height;
                Picture(row, endzone, x, MathF.Min(width, 640f), 120f);
            }
        }

        private static void Picture(RectTransform row, Texture2D? texture, float x, float width, float height)
        {
            // Lets the caller pass on a failed load unchecked; nothing is drawn for it.
            if (texture is null) return;
            var image = row.Panel("Picture", Color.White);
            image.Sprite = UiSprite.Create(texture);
            image.PreserveAspect = true;
            image.RectTransform.Place(TextAnchor.MiddleLeft, new Vector2(width, height), new Vector2(x, 0f));
        }
    }
}
