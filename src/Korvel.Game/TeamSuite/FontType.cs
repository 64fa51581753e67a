namespace Korvel.TeamSuite;

/// <summary>The number and letter fonts; the name is also the key of the font's glyph atlas.</summary>
public enum FontType
{
    Classic, Block, Chiseled, Chunk, Chunk_Tiger, Crate, Desert, Desert_Sand, Edge, Era, Future, Heavy, Heavy_Steel,
    Jagged, Jagged_Pattern, Lux, Modern, Narrow, Roman, Rounded, Royal, Sleek, Space, Square, Square_Gradient, Stealth,
    Stealth_Camo, Steed, Stencil, Versus, Warner, Western, Chalk, Bazaar, Gravel, Wizard, Classic_Slash, Retro, Crane,
}
