/*
 * Lays out the uniforms of the first few default teams as a static grid, one row per team and one
 * group of three cells per uniform. Build creates the save, catalogue and uniform-writing objects
 * first, then the Gallery component, whose Start does the drawing. For each uniform it looks up
 * the base pieces in the team's set, composes a numbered jersey from the base jersey's pixels, and
 * passes each result to Cell. The composed jerseys are kept in a list so that OnDestroy can
 * release them.
 */
using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Saving;
using Korvel.Startup;
using Korvel.Startup.Catalogues;
using Korvel.Teams;
using UiSprite = Korvel.Engine.Textures.Sprite;

namespace Korvel.TeamSuite;

/// <summary>
/// Tool scene "uniform-gallery": every uniform of a few built-in teams as the uniform sets give them: the helmet,
/// the jersey composed with a number on back and front, and the pants.
/// </summary>
public static class UniformGalleryScene
{
    public const string Name = "uniform-gallery";

    /// <summary>
    /// Indexes DEFAULT_TEAMS from 0, so that list needs at least this many entries. Six rows also
    /// fit the 1080-high canvas: the last cell ends at -150 - 5 * 148 - 128 = -1018, while a
    /// seventh would end at -1166.
    /// </summary>
    private const int Teams = 6;

    public static void Build(Scene scene)
    {
        new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        var data = new GameObject("PersistentData").AddComponent<PersistentData>();
        data.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        new GameObject("UniformWriter").AddComponent<UniformWriter>();
        new GameObject("Gallery").AddComponent<Gallery>();
        _ = scene;
    }

    private sealed class Gallery : Behaviour
    {
        /// <summary>
        /// Holds only the jerseys composed here; piece textures obtained from a uniform set are not
        /// added, so OnDestroy leaves them alone.
        /// </summary>
        private readonly List<Engine.Textures.Texture2D> made = [];

        protected override void Start()
        {
            var canvas = UiBuild.NewCanvas("Uniform Canvas", new Vector2(1920f, 1080f));
            var root = canvas.RectTransform;
            StartupLook.Backdrop(root);
            root.Label("Heading", "TEAM UNIFORMS", 64f, Color.White, TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(72f, 0f, 0f, 40f);

            const float cell = 128f, gap = 12f, rowHeight = 148f;
            for (int t = 0; t < Teams; t++)
            {
                var team = new TeamData(TeamAssetManager.DEFAULT_TEAMS[t]);
                var set = UniformAssetManager.GetUniformSet(team);
                // Measured down from the top edge, hence negative: row 0 starts at -150, row 1 at
                // -298.
                float y = -150f - t * rowHeight;
                root.Label("Team " + t, team.GetFullDisplayName().ToUpperInvariant(), 24f, Color.White, TextAnchor.MiddleLeft, Font.BodyMedium)
                    .RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), 72f, y - cell, -420f, -y);
                for (int u = 0; u < set.GetNumberOfUniforms(); u++)
                {
                    var config = set.GetUniformConfig(u);
                    // A group is three cells with their gaps plus 48 of space, so groups start 468
                    // apart: 440, 908, 1376.
                    float x = 440f + u * (3 * (cell + gap) + 48f);
                    root.Label("Uniform " + t + "/" + u, set.GetUniformNameByIndex(u), 18f, StartupLook.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium)
                        .RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), x, y + 2f, -(x + 3 * cell), -(y + 24f));
                    // A piece that is not a base texture gives null, which Cell shows as an empty
                    // frame.
                    var jerseyBase = config.JerseyIsBaseTexture ? set.GetJerseyTexture(set.GetPieceForUniformSet(u, UniformPiece.Jerseys)) : null;
                    Engine.Textures.Texture2D? jersey = null;
                    if (jerseyBase is not null)
                    {
                        // The remainder applies to 17 * t before 10 is added, so the number stays
                        // within 10 to 99: teams 0 to 5 get 10, 27, 44, 61, 78 and 95.
                        jersey = UniformWriter.CreateJersey(jerseyBase.Width, jerseyBase.Height, jerseyBase.GetPixels32(), config, "", 10 + 17 * t % 90);
                        made.Add(jersey);
                    }
                    Cell(root, config.HelmetIsBaseTexture ? set.GetHelmetTexture(set.GetPieceForUniformSet(u, UniformPiece.Helmets)) : null, x, y, cell);
                    Cell(root, jersey, x + cell + gap, y, cell);
                    Cell(root, config.PantIsBaseTexture ? set.GetPantTexture(set.GetPieceForUniformSet(u, UniformPiece.Pants)) : null, x + 2 * (cell + gap), y, cell);
                }
            }
        }

        protected override void OnDestroy()
        {
            foreach (var texture in made) EngineObject.Destroy(texture);
        }

        private static void Cell(RectTransform root, Engine.Textures.Texture2D? texture, float x, float y, float size)
        {
            var frame = root.Panel("Cell", StartupLook.MediumBlue, 6f);
            // Both anchors sit at the top left corner, and the last two values are insets, so the
            // right and top edges are passed negated.
            frame.RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), x, y - size, -(x + size), -y);
            if (texture is null) return;
            var picture = frame.RectTransform.Panel("Piece", Color.White, 4f);
            picture.RectTransform.Fill(4f, 4f, 4f, 4f);
            picture.Sprite = UiSprite.Create(texture);
        }
    }
}
