using System.Numerics;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.UI;
using Korvel.Match;
using Korvel.UI;
using Korvel.UI.Theme;

namespace Korvel.Presentation;

/// <summary>
/// The ring under the player a user controls, coloured for its owner, with his sprint meter round it and a name plate
/// above him in his team's colour.
/// </summary>
public sealed class PlayerDisplayIndicator
{
    public static readonly Color Player1 = Color.FromBytes(0, 50, 200), Player2 = Color.FromBytes(200, 25, 25), Computer = Color.FromBytes(190, 190, 190);
    public const float RingAlpha = 210f / 255f, DiscAlpha = 125f / 255f;

    // Sized for our figures (a player stands about 0.96 units): the plate floats just over the helmet.
    private const float PlateScale = 0.006f, PlateHeight = 1.3f;

    public readonly FieldRing ring = new("Player Ring", 0.5f, 0.07f, withDisc: true);
    public readonly PlayerNamePlate playerNamePlate;
    public readonly SprintMeter sprintMeter;
    public PlayerAI? connectedPlayer;

    public bool IsDisplayIndicatorForAITeam { get; private set; }

    public PlayerDisplayIndicator(string name)
    {
        playerNamePlate = PlayerNamePlate.Build(name + " Plate");
        sprintMeter = new SprintMeter(ring.Root.Transform, 0.6f, 0.08f);
        ClearConnectedPlayer();
    }

    public static (Color ring, Color disc) ColorsOf(Color owner) => (owner.WithAlpha(RingAlpha), owner.WithAlpha(DiscAlpha));

    public void SetColor_Player1() => SetColor(Player1, false);

    public void SetColor_Player2() => SetColor(Player2, false);

    public void SetColor_AI() => SetColor(Computer, true);

    private void SetColor(Color owner, bool computer)
    {
        var (r, d) = ColorsOf(owner);
        ring.SetColors(r, d);
        IsDisplayIndicatorForAITeam = computer;
    }

    public void SetNamePlateColor(Color color) => playerNamePlate.SetBackgroundColor(color);

    public void ConnectToPlayer(PlayerAI player)
    {
        connectedPlayer = player;
        playerNamePlate.SetData(player);
        Show();
        // Only a user's own player sprints on his command: the computer's players in a one-user match show no meter.
        ToggleSprintMeterDisplay(MatchSettings.UserControlsPlayers && (player.onUserTeam || MatchSettings.Is2PMatch));
        sprintMeter.SetFill(SprintMeter.FillFor(player.sprint));
    }

    public void ToggleSprintMeterDisplay(bool show) => sprintMeter.Active = show;

    public void ClearConnectedPlayer()
    {
        connectedPlayer = null;
        Hide();
    }

    public void Show()
    {
        ring.Visible = true;
        playerNamePlate.Visible = true;
    }

    public void Hide()
    {
        ring.Visible = false;
        playerNamePlate.Visible = false;
    }

    public bool IsVisible() => ring.Visible;

    public bool HasConnectedPlayer() => connectedPlayer is not null;

    public PlayerAI? GetConnectedPlayer() => connectedPlayer;

    /// <summary>Follows the player: the ring on the grass under him, the plate above his head.</summary>
    public void Follow()
    {
        if (connectedPlayer is not { } player || !player)
        {
            if (IsVisible()) Hide();
            return;
        }
        var p = player.Transform.Position;
        ring.PlaceUnder(p, 0.05f);
        // The meter starts on the camera's side of the ring whichever way it looks.
        if (Korvel.Engine.Rendering.Camera.Main is { } eye) ring.Root.Transform.Rotation = MathUtil.Euler(0f, eye.Transform.EulerAngles.Y, 0f);
        if (sprintMeter.Active) sprintMeter.SetFill(SprintMeter.FillFor(player.sprint));
        playerNamePlate.Place(new Vector3(p.X, PlateHeight, p.Z));
    }

    /// <summary>Position, number and last name on a plate in the team's colour; dark colours get white text.</summary>
    public sealed class PlayerNamePlate
    {
        private readonly GameObject root;
        private readonly Image background;
        private readonly Text label;

        private PlayerNamePlate(GameObject root, Image background, Text label)
        {
            this.root = root;
            this.background = background;
            this.label = label;
        }

        public static PlayerNamePlate Build(string name)
        {
            var go = new GameObject(name);
            go.AddComponent<RectTransform>();
            var canvas = go.AddComponent<Canvas>();
            canvas.RenderMode = CanvasRenderMode.WorldSpace;
            canvas.FaceCamera = true;
            canvas.RectTransform.SizeDelta = new Vector2(170f, PlateRectHeight);
            go.Transform.LocalScale = new Vector3(PlateScale, PlateScale, PlateScale);
            var background = canvas.RectTransform.Child("Background").AddImage(Color.Black, 6f);
            background.RaycastTarget = false;
            var label = KorvelWidgets.Title(canvas.RectTransform, "Label", "", 28f, Color.White, TextAnchor.MiddleCenter);
            return new PlayerNamePlate(go, background, label);
        }

        public bool Visible
        {
            get => root.ActiveSelf;
            set
            {
                if (root.ActiveSelf != value) root.SetActive(value);
            }
        }

        public string Text => label.Value;

        public Color TextColor => label.Color;

        public void SetData(PlayerAI player)
        {
            label.Value = Describe(player.playerPosition.ToString(), player.number, player.lastName);
            CenterNamePlate();
        }

        /// <summary>The plate as wide as its name, so a long name is never cut; a text of several lines gets the height of all of them.</summary>
        public void CenterNamePlate()
        {
            if (root.GetComponent<RectTransform>() is not { } rt) return;
            rt.SizeDelta = new Vector2(MathF.Max(MinPlateWidth, label.PreferredWidth + PlatePadding), PlateRectHeight);
            if (label.Value.Contains('\n')) rt.SizeDelta = new Vector2(rt.SizeDelta.X, MathF.Max(PlateRectHeight, label.PreferredHeight + LinesPadding));
        }

        private const float MinPlateWidth = 120f, PlatePadding = 24f, PlateRectHeight = 34f, LinesPadding = 8f;

        public static string Describe(string position, int number, string lastName) => position + "  " + MatchTexts.Number(number) + "  " + lastName.ToUpperInvariant();

        public void SetBackgroundColor(Color color)
        {
            background.Color = color.WithAlpha(225f / 255f);
            label.Color = KorvelFootballColors.IsColorDark(color) ? Color.White : Color.Black;
        }

        public void SetSpecialText(string text)
        {
            label.Value = text;
            CenterNamePlate();
        }

        public void Place(Vector3 position) => root.Transform.Position = position;
    }
}
