using System.Numerics;
using Korvel.Engine.Core;
using Korvel.Engine.Rendering;
using Korvel.Startup;

namespace Korvel.Match.Stadiums;

/// <summary>
/// The venue's scoreboard: a dark board with the home and away scores in lit seven-segment digits, home on the left.
/// Segments are built once and switched on and off when a score changes, so a frame costs a comparison.
/// </summary>
public sealed class StadiumScoreboard : Behaviour
{
    // Segments a..g of each digit 0-9, bit 0 = a (top), clockwise, g the middle bar.
    private static readonly byte[] Digits = { 0x3F, 0x06, 0x5B, 0x4F, 0x66, 0x6D, 0x7D, 0x07, 0x7F, 0x6F };

    private readonly GameObject[][] segments = new GameObject[4][];
    private int shownHome = -1, shownAway = -1;
    private MeshRenderer[] parts = System.Array.Empty<MeshRenderer>();
    private List<MeshRenderer> joined = new();

    public int HomeScore { get; private set; }

    public int AwayScore { get; private set; }

    protected override void Awake()
    {
        var frame = new Material(new Color(0.08f, 0.08f, 0.09f));
        var screen = new Material(new Color(0.02f, 0.02f, 0.03f)) { Unlit = true };
        var home = new Material(new Color(1f, 0.75f, 0.2f)) { Unlit = true };
        var away = new Material(new Color(0.85f, 0.9f, 1f)) { Unlit = true };
        StadiumVenue.Box(GameObject, "Board Frame", frame, Vector3.Zero, new Vector3(16f, 7f, 0.8f));
        StadiumVenue.Box(GameObject, "Board Screen", screen, new Vector3(0f, 0f, 0.42f), new Vector3(15f, 6f, 0.05f));
        StadiumVenue.Box(GameObject, "Board Divider", home, new Vector3(0f, 0f, 0.46f), new Vector3(0.15f, 4.5f, 0.05f));
        // Seen from the field (the board's front, +forward) home is on the viewer's left.
        float[] x = { 5.6f, 3.2f, -3.2f, -5.6f };
        for (int d = 0; d < 4; d++) segments[d] = Digit(x[d], d < 2 ? home : away);
        parts = GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        Show(0, 0);
    }

    private GameObject[] Digit(float x, Material lit)
    {
        const float w = 1.6f, h = 1.6f, t = 0.3f, z = 0.47f;
        var centres = new[]
        {
            new Vector3(x, h, z), new Vector3(x - w / 2f, h / 2f, z), new Vector3(x - w / 2f, -h / 2f, z), new Vector3(x, -h, z),
            new Vector3(x + w / 2f, -h / 2f, z), new Vector3(x + w / 2f, h / 2f, z), new Vector3(x, 0f, z),
        };
        var result = new GameObject[7];
        for (int i = 0; i < 7; i++)
        {
            var size = i is 0 or 3 or 6 ? new Vector3(w, t, 0.05f) : new Vector3(t, h, 0.05f);
            result[i] = StadiumVenue.Box(GameObject, "Segment", lit, centres[i], size);
        }
        return result;
    }

    protected override void Update()
    {
        if (MatchStatsManager.instance is not { } stats) return;
        bool userHome = PersistentData.userIsHome;
        int homeScore = userHome ? stats.userTeamStats.score : stats.compTeamStats.score;
        int awayScore = userHome ? stats.compTeamStats.score : stats.userTeamStats.score;
        Show(homeScore, awayScore);
    }

    /// <summary>Lights the two scores (each shown modulo 100; a leading zero stays dark).</summary>
    public void Show(int home, int away)
    {
        HomeScore = home;
        AwayScore = away;
        if (home == shownHome && away == shownAway) return;
        shownHome = home;
        shownAway = away;
        SetPair(0, Math.Clamp(home, 0, 99));
        SetPair(2, Math.Clamp(away, 0, 99));
        Rejoin();
    }

    // The board and its lit segments draw as one mesh per colour, joined again only when a score changes.
    private void Rejoin()
    {
        foreach (var old in joined)
        {
            old.Enabled = false;
            Destroy(old.GameObject);
        }
        foreach (var part in parts) part.Enabled = true;
        joined = StaticBatch.Combine(GameObject);
    }

    private void SetPair(int first, int value)
    {
        SetDigit(first, value >= 10 ? Digits[value / 10] : (byte)0);
        SetDigit(first + 1, Digits[value % 10]);
    }

    private void SetDigit(int digit, byte mask)
    {
        for (int i = 0; i < 7; i++) segments[digit][i].SetActive((mask & (1 << i)) != 0);
    }

    /// <summary>Which segments of a digit are lit (bit 0 the top bar); for checks of what the board shows.</summary>
    public byte LitMask(int digit)
    {
        byte mask = 0;
        for (int i = 0; i < 7; i++)
            if (segments[digit][i].ActiveSelf) mask |= (byte)(1 << i);
        return mask;
    }

    public static byte SegmentsOf(int digit) => Digits[digit];
}
