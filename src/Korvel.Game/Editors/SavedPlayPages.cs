using System.Globalization;

namespace Korvel.Editors;

/// <summary>The saved plays of one side in pages of six tiles, two rows of three.</summary>
public sealed class SavedPlayPages
{
    public const int PlaysPerPage = 6;
    public const int Columns = 3;

    public int Total { get; private set; }
    public int Pages { get; private set; }
    public int Page { get; private set; } = 1;

    /// <summary>Back to page 1 with a new total.</summary>
    public void SetTotal(int total)
    {
        Total = Math.Max(0, total);
        Pages = (Total + PlaysPerPage - 1) / PlaysPerPage;
        Page = 1;
    }

    public string PageText => Pages == 0
        ? "PAGE  0/0"
        : "PAGE  " + Page.ToString(CultureInfo.InvariantCulture) + "/" + Pages.ToString(CultureInfo.InvariantCulture);

    public int FirstIndexOnPage => (Page - 1) * PlaysPerPage;

    public int TilesShown => Pages == 0 ? 0 : Page < Pages ? PlaysPerPage : Total % PlaysPerPage == 0 ? PlaysPerPage : Total % PlaysPerPage;

    public float ScrollbarSize => Pages == 0 ? 1f : 1f / Pages;

    public float ScrollbarValue => Pages <= 1 ? 1f : 1f - (Page - 1) / (float)(Pages - 1);

    /// <summary>The index in the saved list of the tile at this position on the page.</summary>
    public int SavedIndexOf(int tile) => tile + PlaysPerPage * (Page - 1);

    public bool PreviousPage()
    {
        if (Page <= 1) return false;
        Page--;
        return true;
    }

    public bool NextPage()
    {
        if (Page >= Pages) return false;
        Page++;
        return true;
    }

    /// <summary>The tile a stick move lands on, or the same tile when the move does nothing; down and up may turn the page.</summary>
    public int Move(int tile, int dx, int dy)
    {
        int target;
        if (dy > 0)
        {
            if (tile >= Columns)
            {
                if (!NextPage()) return tile;
                target = tile - Columns < TilesShown ? tile - Columns : 0;
            }
            else target = tile + Columns;
        }
        else if (dy < 0)
        {
            if (tile < Columns)
            {
                if (!PreviousPage()) return tile;
                target = tile + Columns;
            }
            else target = tile - Columns;
        }
        else if (dx > 0) target = tile % Columns == Columns - 1 ? tile : tile + 1;
        else if (dx < 0) target = tile % Columns == 0 ? tile : tile - 1;
        else return tile;
        return target < TilesShown ? target : tile;
    }
}
