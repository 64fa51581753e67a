/*
 * Picks a team's logo, falling back to an emblem that is painted once per TeamID and kept until
 * ResetStatics clears the cache.
 */
using Korvel.Engine.Core;
using Korvel.Engine.Textures;
using Korvel.Startup.Art;
using Korvel.Teams;

namespace Korvel.UI;

/// <summary>A team's logo for a window: its own picture when the team has one, else its emblem painted in its colours.</summary>
public static class TeamLogoImages
{
    private static readonly Dictionary<string, Sprite> painted = new(StringComparer.Ordinal);

    internal static void ResetStatics() => painted.Clear();

    public static Sprite? Medium(TeamData team) => team.GetMediumLogo() ?? Painted(team);

    public static Sprite? Small(TeamData team) => team.GetSmallLogo() ?? Painted(team);

    private static Sprite? Painted(TeamData team)
    {
        // A cached sprite that no longer tests true is painted again.
        if (painted.TryGetValue(team.TeamID, out var sprite) && sprite) return sprite;
        // Without font outlines nothing is cached, so a later call tries again.
        if (GameFonts.TryLoadOutlines() is not { } font) return null;
        var shapes = Enum.GetValues<EmblemShape>();
        // The uint cast keeps the index in range when the hash is negative.
        var spec = new TeamArtSpec(team.GetCity(), team.GetName(), team.GetAbbreviation(), team.GetPrimaryColor(), team.GetSecondaryColor(),
            team.GetAlternateColor(), shapes[(int)((uint)StableHash(team.TeamID) % (uint)shapes.Length)]);
        sprite = Sprite.Create(LogoPainter.PaintEmblem(spec, font, 192).ToTexture("logo " + team.TeamID));
        painted[team.TeamID] = sprite;
        return sprite;
    }

    private static int StableHash(string s)
    {
        // Unlike string.GetHashCode, this gives the same value in every run, so a team keeps its
        // shape.
        int h = 17;
        foreach (char c in s) h = h * 31 + c;
        return h;
    }
}
