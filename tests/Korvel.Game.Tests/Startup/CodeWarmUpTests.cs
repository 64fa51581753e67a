using Korvel.Startup;
using Korvel.Tests.Support;

namespace Korvel.Tests.Startup;

[RunsInParallel]
public sealed class CodeWarmUpTests
{
    /// <summary>
    /// The warm-up runs on a pool thread nobody waits on: a method it cannot compile here (another platform's, an
    /// open generic) must be passed over, never end the compile early with an exception.
    /// </summary>
    [Fact]
    public void Every_engine_method_is_compiled_or_passed_over_without_an_exception()
    {
        int compiled = CodeWarmUp.CompileAll([typeof(Engine.Loop.GameLoop).Assembly]);
        Assert.True(compiled > 1000, $"only {compiled} methods compiled");
    }
}
