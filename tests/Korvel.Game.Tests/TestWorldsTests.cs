/*
 * Checks the isolation that TestWorld gives test classes. A world is an assembly load context with
 * its own copies of the game, the engine and this test assembly, while the test framework stays in
 * the default context. The tests look up the context a type was loaded into, change a static in
 * two worlds, and copy values from one world into another.
 */
using System.Reflection;
using System.Runtime.Loader;
using Korvel.AI;
using Korvel.Engine.Loop;
using Korvel.PlayModel;
using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests;

/// <summary>Each test class runs in a world of its own, and what a test is handed arrives as its world's.</summary>
public sealed class TestWorldsTests
{
    private static AssemblyLoadContext? ContextOf(Type type) => AssemblyLoadContext.GetLoadContext(type.Assembly);

    [Fact]
    public void The_class_the_engine_and_the_game_it_sees_are_one_world_s_copies_and_the_test_framework_is_the_process_s()
    {
        // The framework's world holds this class, so its type is the process's copy of TestWorld, not this one's.
        var world = ContextOf(GetType())!;
        Assert.Equal(typeof(TestWorld).FullName, world.GetType().FullName);
        Assert.Same(world, ContextOf(typeof(GameLoop)));
        Assert.Same(world, ContextOf(typeof(PersistentData)));
        Assert.Same(AssemblyLoadContext.Default, ContextOf(typeof(Assert)));
    }

    [Fact]
    public void A_static_changed_in_one_world_is_not_seen_in_another()
    {
        var one = new TestWorld();
        var other = new TestWorld();
        // Finds the static field on the given world's copy of the type. Naming
        // PersistentData.saveSlot directly would reach the copy in the world this test runs in,
        // and neither of the two made here.
        FieldInfo SaveSlot(TestWorld world) => world.Copy(typeof(PersistentData)).GetField(nameof(PersistentData.saveSlot))!;

        SaveSlot(one).SetValue(null, "one");
        SaveSlot(other).SetValue(null, "other");

        Assert.Equal("one", SaveSlot(one).GetValue(null));
        Assert.Equal("other", SaveSlot(other).GetValue(null));
    }

    [Theory]
    [InlineData(PlayerAI.TackleApproachAngle.FrontCenter)]
    [InlineData(new[] { PlayerAI.TackleApproachAngle.FrontCenter })]
    [InlineData(typeof(PlayerAI.TackleApproachAngle))]
    public void A_row_of_the_game_s_enums_or_types_found_at_discovery_arrives_as_the_world_s(object row)
    {
        // Reduces the row to the type whose world matters: a Type is taken as it is, an array
        // gives its element type, and any other value its own type.
        var type = row as Type ?? (row is Array items ? items.GetType().GetElementType()! : row.GetType());
        Assert.Same(ContextOf(GetType()), ContextOf(type));
    }

    /// <summary>
    /// Builds a new list on each read. An object of the game cannot be copied into a world, as the
    /// last test shows, so this row has to be made inside the world by the running theory.
    /// </summary>
    public static TheoryData<FormationPlayList> MadeAsTheTheoryRuns => new() { new FormationPlayList() };

    [Theory]
    [MemberData(nameof(MadeAsTheTheoryRuns))]
    public void A_row_made_as_the_theory_runs_is_made_in_the_world(FormationPlayList row) =>
        Assert.Same(ContextOf(GetType()), ContextOf(row.GetType()));

    // Another world than the one the test runs in, to copy into.
    private static readonly TestWorld Other = new();

    [Theory]
    [MemberData(nameof(Copies))]
    public void Copying_into_another_world_gives_its_own_enum_type_or_array_and_keeps_plain_values(object value, string expected)
    {
        var copy = Other.Copy(value)!;
        Assert.Equal(expected, Describe(copy));
        // For an array the element type decides, so the enum array counts as the game's, while the
        // object array counts as the platform's even though it carries an enum value.
        var type = copy as Type ?? copy.GetType().GetElementType() ?? copy.GetType();
        // Types from the game's assembly must belong to the world copied into; int, string and
        // object must remain the shared ones of the default context.
        Assert.Same(type.Assembly.GetName().Name == "Korvel.Game" ? Other : AssemblyLoadContext.Default, ContextOf(type));
    }

    public static TheoryData<object, string> Copies => new()
    {
        { PlayerAI.TackleApproachAngle.FrontCenter, "TackleApproachAngle FrontCenter" },
        { typeof(PlayerAI.TackleApproachAngle), "Type Korvel.AI.PlayerAI+TackleApproachAngle" },
        { new[] { PlayerAI.TackleApproachAngle.FrontCenter }, "TackleApproachAngle[] FrontCenter" },
        { new object[] { PlayerAI.TackleApproachAngle.FrontCenter, 1 }, "Object[] FrontCenter,1" },
        { 3, "Int32 3" },
        { "text", "String text" },
    };

    /// <summary>
    /// Compares by text because an enum value from another world has a different type and would not
    /// equal this world's value, though name and number agree. Arrays list their items, so the
    /// copied object array reads "Object[] FrontCenter,1".
    /// </summary>
    private static string Describe(object value) => value switch
    {
        Array items => $"{items.GetType().Name} {string.Join(",", items.Cast<object>())}",
        Type type => $"Type {type.FullName}",
        _ => $"{value.GetType().Name} {value}",
    };

    [Fact]
    public void An_object_of_the_game_made_outside_a_world_cannot_be_handed_in()
    {
        // The list is made in this test's world, so Other has to refuse it, and the message must
        // name the type so that the failing row can be found.
        var error = Assert.Throws<ArgumentException>(() => Other.Copy(new FormationPlayList()));
        Assert.Contains("FormationPlayList", error.Message);
    }
}
