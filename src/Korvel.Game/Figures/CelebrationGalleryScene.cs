/*
 * Builds a grid of figures that share one animator controller and keep replaying one motion each.
 * Build collects label, parameter and number triples, places a figure for each and hands the
 * triple to an Asker on it. The Asker alternates between two phases in Update: it sets the number
 * on its own figure's Animator, waits for the motion to end or time out, then writes 0 and pauses
 * before asking again. Its overlay callback draws the label while the component is enabled.
 */
using System.Numerics;
using Korvel.Engine.Animation;
using Korvel.Engine.Core;
using Korvel.Engine.Loop;
using Korvel.Engine.Rendering;
using Korvel.Engine.Scenes;

namespace Korvel.Figures;

/// <summary>
/// Tool scene "celebration-gallery": one figure per celebration motion (and the dive, slide and pick-up) on the
/// figures' own controller, each asked for its number again and again, named underneath.
/// </summary>
public static class CelebrationGalleryScene
{
    public const string Name = "celebration-gallery";

    private const int Columns = 8;

    public static void Build(Scene scene)
    {
        GalleryStage.Build(21f, new Vector3(0f, 6.5f, -14f), new Vector3(0f, 0.3f, 2.1f));

        TeamDress.UseDefaultTeamsWhenReady(Startup.FieldPreviewScene.HomeTeam, Startup.FieldPreviewScene.AwayTeam);
        var clips = new FigureClips(Humanoid.CreateSkeleton(PlayerFigure.StandardHeight));
        var library = PlayerClipLibrary.Build(clips.Skeleton);
        var controller = FigureAnimatorController.Create(clips, library);

        var shown = new List<(string label, string parameter, int number)>();
        // Several numbers can name the same motion; Add returns false for a repeat, so a motion is
        // shown once, under the first unmirrored number met.
        var motions = new HashSet<string>();
        foreach (var group in PlayerClipLibrary.CelebrationGroups)
            for (int n = group.First; n < group.First + group.Count; n++)
                if (PlayerClipLibrary.CelebrationMotionOf(n) is { mirrored: false } m && motions.Add(m.motion))
                    shown.Add((m.motion, PlayerClipLibrary.CelebrationType, n));
        shown.Add(("Dive", PlayerClipLibrary.RunnerAction, PlayerClipLibrary.DiveRunnerAction));
        shown.Add(("Slide", PlayerClipLibrary.RunnerAction, PlayerClipLibrary.SlideRunnerAction));
        shown.Add(("Pick Up", PlayerClipLibrary.RunnerAction, PlayerClipLibrary.PickUpRunnerAction));

        // Rounds up so that a part-filled row counts: 17 figures give (17 + 7) / 8 = 3 rows.
        int rows = (shown.Count + Columns - 1) / Columns;
        for (int i = 0; i < shown.Count; i++)
        {
            int row = i / Columns, column = i % Columns;
            // Columns are centred on x = 0, from -3.85 to 3.85; the first row gets the largest z
            // and the last row z = 0.
            var spot = new Vector3((column - (Columns - 1) * 0.5f) * 1.1f, 0f, (rows - 1 - row) * 1.45f);
            var figure = PlayerFigure.Create(shown[i].label);
            TeamDress.DressWhenReady(figure, home: row % 2 == 0, shown[i].label, 10 + i, 1 + i % 6);
            figure.Transform.SetPositionAndRotation(spot, MathUtil.Euler(0f, 150f, 0f));
            figure.Animator.Controller = controller;
            // Keeps the figure on its grid spot whatever root motion its clip has.
            figure.Animator.ApplyRootMotion = false;
            var asker = figure.GameObject.AddComponent<Asker>();
            (asker.Label, asker.Parameter, asker.Number) = shown[i];
        }
    }

    /// <summary>Sets the number, clears it once the figure is back in locomotion (or after a while), and asks again.</summary>
    private sealed class Asker : Behaviour
    {
        public string Label = "", Parameter = "";
        public int Number;
        /// <summary>
        /// Far enough in the past that the first Update asks without the pause.
        /// </summary>
        private float since = -10f;
        private bool asked;
        private Action<IDraw2D>? draw;

        protected override void OnEnable()
        {
            draw = Draw;
            Overlay.Add(draw);
        }

        protected override void OnDisable()
        {
            if (draw is not null) Overlay.Remove(draw);
        }

        protected override void Update()
        {
            var animator = GameObject.GetComponent<Animator>()!;
            float waited = Time.Now - since;
            if (!asked)
            {
                if (waited < 0.8f) return;
                animator.SetInteger(Parameter, Number);
                (since, asked) = (Time.Now, true);
                return;
            }
            // A celebration is over once it hands over to moving freely; a runner action is cleared as the players clear it.
            bool done = Parameter == PlayerClipLibrary.CelebrationType
                ? animator.GetCurrentAnimatorStateInfo(0).FullPathHash == AfterCelebrationHash && !animator.IsInTransition(0)
                : waited > 1.6f;
            // Six seconds is the cap for a celebration that has not reached its after state;
            // clearing the number then cuts it short through the controller's own transition.
            if (!done && waited < 6f) return;
            // The 0 has to come between two requests: After Celebration returns to locomotion only
            // on 0, and celebrations are entered from locomotion alone. The 0.8 s pause leaves
            // room for that 0.1 s blend.
            animator.SetInteger(Parameter, 0);
            (since, asked) = (Time.Now, false);
        }

        private static readonly int AfterCelebrationHash = Animator.StringToHash(FigureAnimatorController.AfterCelebration);

        private void Draw(IDraw2D g)
        {
            if (Camera.Main is not { } camera) return;
            var p = camera.WorldToScreenPoint(Transform.Position - new Vector3(0f, 0.1f, 0f));
            if (p.Z <= 0f) return;
            var size = g.MeasureText(Label, 16f);
            g.DrawText(Label, new Vector2(p.X - size.X * 0.5f, Screen.Height - p.Y), 16f, Color.White);
        }
    }
}
