using System.Runtime.Loader;
using Korvel.Engine.Platform;
using Korvel.Tests.Support;

namespace Korvel.Tests;

/// <summary>A test class that may touch the engine runs in a world of its own, which shares only the test runner.</summary>
public sealed class EngineWorldsTests
{
    [Fact]
    public void A_class_that_is_not_free_runs_in_an_engine_world_with_its_own_engine_and_game()
    {
        // The runner's worlds are of the default context's copy of the type, not of this world's.
        var context = AssemblyLoadContext.GetLoadContext(typeof(EngineWorldsTests).Assembly)!;
        Assert.Equal(typeof(EngineWorld).FullName, context.GetType().FullName);
        Assert.NotSame(AssemblyLoadContext.Default, context);
        Assert.Same(context, AssemblyLoadContext.GetLoadContext(typeof(Application).Assembly));
        Assert.Same(context, AssemblyLoadContext.GetLoadContext(typeof(Korvel.Startup.GameStatics).Assembly));
        Assert.Same(AssemblyLoadContext.Default, AssemblyLoadContext.GetLoadContext(typeof(FactAttribute).Assembly));
    }

    [Theory]
    [InlineData("xunit.core", true)]
    [InlineData("xunit.execution.dotnet", true)]
    [InlineData("xunit.abstractions", true)]
    [InlineData("Microsoft.TestPlatform.CoreUtilities", true)]
    [InlineData("Microsoft.VisualStudio.TestPlatform.ObjectModel", true)]
    [InlineData("MailKit", true)]
    [InlineData("SmtpServer", true)]
    [InlineData("Korvel.Engine", false)]
    [InlineData("Korvel.Game", false)]
    [InlineData("Korvel.Game.Tests", false)]
    [InlineData("MemoryPack.Core", false)]
    [InlineData("CsCheck", false)]
    public void A_world_shares_the_test_runner_and_the_mail_libraries_and_loads_everything_else_again(string library, bool shared) =>
        Assert.Equal(shared, EngineWorld.Shares(library));

    [Fact]
    public void Two_worlds_keep_their_own_engine_statics()
    {
        var first = new EngineWorld(101);
        var second = new EngineWorld(102);
        void Override(EngineWorld world, string? folder) => Engine(world).GetMethod(nameof(Application.OverrideDataPath))!.Invoke(null, [folder]);
        string DataPath(EngineWorld world) => (string)Engine(world).GetProperty(nameof(Application.DataPath))!.GetValue(null)!;

        Override(first, "/tmp/first-world");
        Assert.Equal("/tmp/first-world", DataPath(first));
        Assert.NotEqual("/tmp/first-world", DataPath(second));
        Assert.NotEqual("/tmp/first-world", Application.DataPath);
        Override(first, null);
    }

    private static Type Engine(EngineWorld world) =>
        world.LoadFromAssemblyName(typeof(Application).Assembly.GetName()).GetType(typeof(Application).FullName!, throwOnError: true)!;
}

/// <summary>A free class needs no world: it runs in the default context beside the worlds.</summary>
[RunsInParallel]
public sealed class FreeTestClassTests
{
    [Fact]
    public void A_free_class_runs_in_the_default_context() =>
        Assert.Same(AssemblyLoadContext.Default, AssemblyLoadContext.GetLoadContext(typeof(FreeTestClassTests).Assembly));
}
