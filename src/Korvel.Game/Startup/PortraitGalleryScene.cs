/*
 * Lays out sample portraits on one canvas so that the loading path and the content can be checked
 * by eye. Build sets up the save manager and the registry with its catalogues, then adds the
 * Gallery, whose Start loads the pictures through a PortraitManager and hands each one to Cell for
 * drawing.
 */
using System.Numerics;
using Korvel.Engine.Content;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Engine.UI;
using Korvel.Saving;
using Korvel.Startup.Catalogues;
using UiSprite = Korvel.Engine.Textures.Sprite;

namespace Korvel.Startup;

/// <summary>
/// Tool scene "portrait-gallery": head shots loaded the way the game's windows load them, through the portrait
/// manager and the registry's coach catalogues: a row of players per skin tone and size class, and coaches.
/// </summary>
public static class PortraitGalleryScene
{
    public const string Name = "portrait-gallery";

    public static void Build(Scene scene)
    {
        new GameObject("SavedGameManager").AddComponent<SavedGameManager>();
        var data = new GameObject("PersistentData").AddComponent<PersistentData>();
        // The catalogues must be in place before Gallery.Start asks for coaches; otherwise the
        // portrait manager loads those straight from the content store and the registry goes
        // untested.
        data.UseCatalogues(CatalogueLibrary.LoadFolder(ContentStore.ContentRoot));
        new GameObject("Gallery").AddComponent<Gallery>();
        _ = scene;
    }

    private sealed class Gallery : Behaviour
    {
        protected override void Start()
        {
            var portraits = GameObject.AddComponent<PortraitManager>();
            var canvas = UiBuild.NewCanvas("Portrait Canvas", new Vector2(1920f, 1080f));
            var root = canvas.RectTransform;
            StartupLook.Backdrop(root);
            root.Label("Heading", "PLAYER AND COACH PORTRAITS", 64f, Color.White, TextAnchor.UpperLeft, Font.Display).RectTransform.Fill(72f, 0f, 0f, 40f);

            const float cell = 118f, gap = 14f;
            int row = 0;
            for (int tone = 1; tone <= 5; tone++)
                for (int size = 0; size <= 1; size++, row++)
                {
                    // Rows are 118 * 0.66 + 12 = 89.88 units apart, so the first starts at -150
                    // and the second at -239.88.
                    float y = -150f - row * (cell * 0.66f + 12f);
                    root.Label($"Row {tone}/{size}", $"TONE {tone} {(size == 1 ? "LARGE" : "SMALL")}", 22f, StartupLook.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium)
                        .RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), 72f, y - 40f, -300f, -y);
                    for (int n = 0; n < 12; n++)
                    {
                        // The numbers run 1, 8, 15 up to 78, below the smallest set's count of 99,
                        // so none wraps round to repeat a face.
                        var sprite = portraits.LoadPlayerPortrait(tone, size, 1 + n * 7);
                        Cell(root, sprite?.Texture, 300f + n * (cell * 0.66f + gap), y, cell * 0.66f);
                    }
                }

            root.Label("Coaches", "COACHES", 22f, StartupLook.TextDim, TextAnchor.MiddleLeft, Font.BodyMedium)
                .RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), 1470f, -190f, -1700f, 150f);
            for (int n = 0; n < 8; n++)
            {
                // Skin values below 4 use the first coach group, so 2 and 5 show four coaches from
                // each.
                var coach = portraits.LoadCoachPortrait(n < 4 ? 2 : 5, n * 13);
                Cell(root, coach?.Texture, 1470f + (n % 2) * (cell + gap), -200f - (n / 2) * (cell + gap), cell);
            }
        }

        private static void Cell(RectTransform root, Engine.Textures.Texture2D? texture, float x, float y, float size)
        {
            var frame = root.Panel("Cell", StartupLook.MediumBlue, 6f);
            // The right and top offsets are passed negated; the square spans x to x + size and y -
            // size to y from the top-left corner.
            frame.RectTransform.Anchors(new Vector2(0f, 1f), new Vector2(0f, 1f), x, y - size, -(x + size), -y);
            // The frame is already drawn, so a portrait that failed to load shows as an empty
            // cell.
            if (texture is null) return;
            var picture = frame.RectTransform.Panel("Portrait", Color.White, 6f);
            picture.Sprite = UiSprite.Create(texture);
        }
    }
}
