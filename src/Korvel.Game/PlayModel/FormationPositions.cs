/*
 * Describes one formation through parallel arrays, where index i is the same player in each, and
 * answers questions about it by scanning them. The names, kind and personnel text come from the
 * constructor or the reader, the arrays from the setters or the reader. MarkAsLibraryRecord then
 * closes the setters for good, and Clone is the way to get an instance that can be changed.
 * FindSetupProblem tells whether all arrays are present with eleven entries, which the queries by
 * slot depend on.
 */
using Korvel.Teams;
using MemoryPack;

namespace Korvel.PlayModel;

/// <summary>
/// One formation: for each of the eleven slots the offsets from the ball (yards, offense's frame), stance,
/// position and depth-chart slot name, plus the formation's names, kind and personnel text.
/// Library formations are shared by every play; the array getters hand out read-only views.
/// </summary>
[MemoryPackable(GenerateType.CircularReference)]
public sealed partial class FormationPositions
{
    public const int SlotCount = 11;
    /// <summary>
    /// Slots have fixed roles by index: 5 is read as the quarterback and 6 to 10 as the skill
    /// players, while the backfield queries pass over 0 to 4. Arrays filled in another order would
    /// give wrong answers without an error.
    /// </summary>
    private const int QuarterbackSlot = 5;
    private const int FirstSkillSlot = 6;
    /// <summary>
    /// Depths behind the ball are negative and both limits are compared strictly. A quarterback at
    /// -1 is under center, at -6 in shotgun, and at -3, -4 or -5 neither.
    /// </summary>
    private const float UnderCenterDepthLimit = -3f;
    private const float ShotgunDepthLimit = -5f;

    /// <summary>
    /// The order numbers are part of the serialized layout, so renumbering or reusing one would
    /// make existing data load into the wrong field.
    /// </summary>
    [MemoryPackOrder(1), MemoryPackInclude] private float[]? xLocations;
    [MemoryPackOrder(2), MemoryPackInclude] private float[]? zLocations;
    [MemoryPackOrder(3), MemoryPackInclude] private Stance[]? stances;
    [MemoryPackOrder(4), MemoryPackInclude] private Position[]? positions;
    [MemoryPackOrder(5), MemoryPackInclude] private string?[]? startingPositions;
    [MemoryPackOrder(6), MemoryPackInclude] private string? personnel;
    [MemoryPackOrder(7), MemoryPackInclude] private FormationType formationType;
    [MemoryPackOrder(8), MemoryPackInclude] private BaseFormation baseFormation;
    [MemoryPackOrder(9), MemoryPackInclude] private SubFormation subFormation;

    /// <summary>All arrays and the personnel text unset; used by the reader.</summary>
    [MemoryPackConstructor]
    public FormationPositions()
    {
    }

    public FormationPositions(string? personnel, FormationType formationType, BaseFormation baseFormation, SubFormation subFormation)
    {
        this.personnel = personnel;
        this.formationType = formationType;
        this.baseFormation = baseFormation;
        this.subFormation = subFormation;
    }

    /// <summary>
    /// Not serialized and not carried over by Clone, so a formation read from data or cloned
    /// accepts changes.
    /// </summary>
    [MemoryPackIgnore] private bool isLibraryRecord;

    /// <summary>
    /// The guard runs before the assignment, so a refused call leaves the old array in place. The
    /// setters keep the caller's array itself and accept any length or null; only FindSetupProblem
    /// checks the length.
    /// </summary>
    public void SetXLocations(float[]? values) { GuardChange(); xLocations = values; }
    public void SetZLocations(float[]? values) { GuardChange(); zLocations = values; }
    public void SetStances(Stance[]? values) { GuardChange(); stances = values; }
    public void SetPositions(Position[]? values) { GuardChange(); positions = values; }
    public void SetStartingPositions(string?[]? values) { GuardChange(); startingPositions = values; }

    /// <summary>Library formations refuse changes: every play of the formation shares them.</summary>
    internal void MarkAsLibraryRecord() => isLibraryRecord = true;

    internal bool IsLibraryRecord => isLibraryRecord;

    /// <summary>
    /// An unset array converts to an empty span, so these getters do not throw for it; callers see
    /// length 0.
    /// </summary>
    public ReadOnlySpan<float> GetXLocations() => xLocations;
    public ReadOnlySpan<float> GetZLocations() => zLocations;
    public ReadOnlySpan<Stance> GetStances() => stances;
    public ReadOnlySpan<Position> GetPositions() => positions;
    public ReadOnlySpan<string?> GetStartingPositions() => startingPositions;

    /// <summary>
    /// Unlike the span getters, the lookups by slot throw InvalidOperationException when the array
    /// is unset, and an index outside the array throws as well.
    /// </summary>
    public float GetXLocation(int indexInFormation) => Required(xLocations)[indexInFormation];
    public float GetZLocation(int indexInFormation) => Required(zLocations)[indexInFormation];
    public Stance GetStance(int indexInFormation) => Required(stances)[indexInFormation];
    public Position GetPositionInFormation(int indexInFormation) => Required(positions)[indexInFormation];
    public string? GetStartingPositionInFormation(int indexInFormation) => Required(startingPositions)[indexInFormation];

    public FormationType GetFormationType() => formationType;
    public BaseFormation GetBaseFormation() => baseFormation;
    public SubFormation GetSubFormation() => subFormation;
    public string? GetPersonnel() => personnel;

    /// <summary>
    /// CountPositions takes three positions, so a shorter set is padded by repeating one; a repeat
    /// does not count a player twice.
    /// </summary>
    public int GetReceiversInFormation() => CountPositions(Position.WR, Position.WR, Position.WR);
    public int GetTEsInFormation() => CountPositions(Position.TE, Position.TE, Position.TE);
    public int GetBacksInFormation() => CountPositions(Position.RB, Position.FB, Position.FB);
    public int GetDefensiveBacksInFormation() => CountPositions(Position.CB, Position.FS, Position.SS);
    public int GetDefensiveLinemenInFormation() => CountPositions(Position.DT, Position.DE, Position.DE);
    public int GetLinebackersInFormation() => CountPositions(Position.OLB, Position.ILB, Position.ILB);

    /// <summary>
    /// Goes by stance, not position: a tight end in the WR stance counts here but not in
    /// GetReceiversInFormation.
    /// </summary>
    public int GetNumberOfPlayersLinedUpAtReceiver()
    {
        int count = 0;
        foreach (var stance in Required(stances))
            if (stance == Stance.WR) count++;
        return count;
    }

    /// <summary>Players other than the line and the quarterback standing deeper than 3 yards.</summary>
    public int GetNumberOfNonQBsInBackfield()
    {
        var depths = Required(zLocations);
        int count = 0;
        // A depth of exactly -3 is not counted, while -3.5 is.
        for (int i = FirstSkillSlot; i < depths.Length; i++)
            if (depths[i] < UnderCenterDepthLimit) count++;
        return count;
    }

    public bool IsQBUnderCenter() => Required(zLocations)[QuarterbackSlot] > UnderCenterDepthLimit;

    /// <summary>A quarterback from -5 to -3 yards (the pistol) is neither under center nor in shotgun.</summary>
    public bool IsQBInShotgun() => Required(zLocations)[QuarterbackSlot] < ShotgunDepthLimit;

    public bool IsTELeft() => HasTightEndOnSide(left: true);
    public bool IsTERight() => HasTightEndOnSide(left: false);

    public bool IsShotgunOrPistol_RBLeft() => HasShotgunOrPistolBackOnSide(left: true);
    public bool IsShotgunOrPistol_RBRight() => HasShotgunOrPistolBackOnSide(left: false);

    public string GetBaseFormationString() => Common.EnumToString(baseFormation.ToString());

    /// <summary>
    /// With no sub formation this is empty, so GetFormationPlayDataKey ends in a blank, whereas
    /// ToString leaves out the dash and gives the base text alone.
    /// </summary>
    public string GetSubFormationString() => subFormation == SubFormation.None ? string.Empty : Common.EnumToString(subFormation.ToString());

    /// <summary>Base text, a blank, sub text; unique over the library, used by play keys and mod play files.</summary>
    public string GetFormationPlayDataKey() => GetBaseFormationString() + " " + GetSubFormationString();

    public string GetBaseFormationKey() => GetBaseFormationString();

    public override string ToString()
    {
        var sub = GetSubFormationString();
        return sub.Trim().Length == 0 ? GetBaseFormationString() : GetBaseFormationString() + " - " + sub;
    }

    /// <summary>A copy with arrays of its own, for editors and saved plays; the library's record stays untouched.</summary>
    public FormationPositions Clone()
    {
        // Copying each array one level deep is enough, since the elements are numbers, enum values
        // or immutable strings. An unset array stays unset in the copy.
        var copy = new FormationPositions(personnel, formationType, baseFormation, subFormation);
        copy.xLocations = (float[]?)xLocations?.Clone();
        copy.zLocations = (float[]?)zLocations?.Clone();
        copy.stances = (Stance[]?)stances?.Clone();
        copy.positions = (Position[]?)positions?.Clone();
        copy.startingPositions = (string?[]?)startingPositions?.Clone();
        return copy;
    }

    /// <summary>Why the formation cannot be set up on the field (a missing or short slot array), or null when it can.</summary>
    public string? FindSetupProblem()
    {
        // The first failing array decides the answer, and an unset one is reported as 0 entries.
        // The text has no subject because the caller adds it: PlayData puts "formation " in front,
        // giving "formation has 0 lateral offsets instead of 11".
        if (!HasElevenSlots(xLocations?.Length)) return $"has {xLocations?.Length ?? 0} lateral offsets instead of {SlotCount}";
        if (!HasElevenSlots(zLocations?.Length)) return $"has {zLocations?.Length ?? 0} depth offsets instead of {SlotCount}";
        if (!HasElevenSlots(stances?.Length)) return $"has {stances?.Length ?? 0} stances instead of {SlotCount}";
        if (!HasElevenSlots(positions?.Length)) return $"has {positions?.Length ?? 0} positions instead of {SlotCount}";
        if (!HasElevenSlots(startingPositions?.Length)) return $"has {startingPositions?.Length ?? 0} slot names instead of {SlotCount}";
        return null;
    }

    /// <summary>
    /// Each setter must call this first; the flag protects nothing by itself.
    /// </summary>
    private void GuardChange()
    {
        if (isLibraryRecord)
            throw new InvalidOperationException($"[FormationPositions] {ToString()} is a library formation shared by every play; change a Clone() instead.");
    }

    /// <summary>
    /// A null length compares unequal to 11, so an unset array fails just like a short one.
    /// </summary>
    private static bool HasElevenSlots(int? length) => length == SlotCount;

    private int CountPositions(Position a, Position b, Position c)
    {
        int count = 0;
        foreach (var position in Required(positions))
            if (position == a || position == b || position == c) count++;
        return count;
    }

    /// <summary>
    /// A tight end at lateral offset 0 belongs to neither side. With one at -4 and another at 4,
    /// both the left and the right query are true.
    /// </summary>
    private bool HasTightEndOnSide(bool left)
    {
        var kinds = Required(positions);
        var lateral = Required(xLocations);
        for (int i = 0; i < kinds.Length; i++)
        {
            if (kinds[i] != Position.TE) continue;
            if (left ? lateral[i] < 0f : lateral[i] > 0f) return true;
        }
        return false;
    }

    private bool HasShotgunOrPistolBackOnSide(bool left)
    {
        // Under center the answer is false for both sides. Otherwise, with the quarterback at -5
        // and slot 6 in the RB stance at lateral offset -1.5, the left query is true and the right
        // one false.
        if (IsQBUnderCenter()) return false;
        var kinds = Required(stances);
        var lateral = Required(xLocations);
        // Runs to the fixed slot count, so it relies on both arrays having eleven entries.
        for (int i = FirstSkillSlot; i < SlotCount; i++)
        {
            if (kinds[i] != Stance.RB) continue;
            if (left ? lateral[i] < 0f : lateral[i] > 0f) return true;
        }
        return false;
    }

    /// <summary>
    /// The message names the element type, so either offset array shows up as Single. ToString is
    /// usable here because it reads only the two formation enums, not the arrays.
    /// </summary>
    private T[] Required<T>(T[]? array) =>
        array ?? throw new InvalidOperationException($"[FormationPositions] {ToString()}: the formation has no {typeof(T).Name} array.");
}
