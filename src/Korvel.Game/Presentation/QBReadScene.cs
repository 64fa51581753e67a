using System.Globalization;
using Korvel.AI;
using Korvel.Engine.Core;
using Korvel.Engine.Scenes;
using Korvel.Match;
using Korvel.PlayCalling;

namespace Korvel.Presentation;

/// <summary>
/// Tool scene "match-qbread": the computer's pass against user one's defense, as "match-user-defense", with a button
/// over each of the offense's receivers whose plate shows the quarterback's last read of him (now, at the spot,
/// the throw's worth for the down, and the total) until the ball is away. The match stands still on the first read,
/// so a screenshot taken later shows it; Space lets it run on.
/// </summary>
public static class QBReadScene
{
    public const string Name = "match-qbread";

    public static void Build(Scene scene)
    {
        static void Add(GameObject go, MatchManager match) => go.AddComponent<ReadBoard>();
        GameScene.Building += Add;
        try
        {
            UserControlScene.BuildFor(scene, UserControlScene.Kind.Defense);
        }
        finally
        {
            GameScene.Building -= Add;
        }
    }

    private sealed class ReadBoard : Behaviour
    {
        private readonly MatchSession session = MatchSession.ForBuilding();
        private const int Receivers = ReceiverButtons.Count, FirstSlot = ReceiverButtons.FirstReceiverSlot;
        private readonly int[] shownTotal = new int[Receivers];
        private bool up, held;

        protected override void Update()
        {
            if (Engine.Loop.Time.TimeScale == 0f && Engine.Input.Keyboard.GetKeyDown(Engine.Input.KeyCode.Space)) Engine.Loop.Time.TimeScale = 1f;
        }

        protected override void LateUpdate()
        {
            if (session.Match is null) return;
            // Held on the first read (a read leaves a score for every slot), so the plates show it.
            if (!held && session.View.IsPlayActive && Array.Exists(session.Players.receiverScore, score => score != 0))
            {
                held = true;
                Engine.Loop.Time.TimeScale = 0f;
            }
            if (MatchUIManager.instance is not { } hub) return;
            var buttons = hub.receiverButtons;
            var offense = session.View.OffensivePlayers;
            if (!session.View.IsPlayActive || session.View.BallIsThrownKickedOrHandedOff || offense.Count < FirstSlot + Receivers)
            {
                if (!up) return;
                up = false;
                buttons.HideAll();
                buttons.ClearAll();
                return;
            }
            if (!up)
            {
                up = true;
                buttons.Assign(offense, onlyAssignPlayersRunningRoutes: false);
                buttons.Show(showPlayerNameUnderButton: true, showOnScreenTouchButtons: false);
                Array.Fill(shownTotal, int.MinValue);
            }
            // The plates change only with a new read (every other step from the 35th).
            for (int i = 0; i < Receivers; i++)
            {
                int total = session.Players.receiverScore[i];
                if (total == shownTotal[i] || offense[FirstSlot + i] is not { } receiver) continue;
                shownTotal[i] = total;
                bool read = total != PassReads.NotARead;
                hub.SetReceiverOpennessScore(receiver, Part(read, session.Players.receiverCurrentOpenness[i]), Part(read, session.Players.receiverFutureOpenness[i]),
                    Part(read, session.Players.receiverFieldValue[i]), read ? Number(total) : "-");
            }
        }

        private static string Part(bool read, int value) => read ? Number(value) : "-";

        private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
