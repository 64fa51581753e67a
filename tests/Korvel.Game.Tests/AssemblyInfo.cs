// Each test class runs in a world of its own (its own copy of the engine and the game), side by side with the others
// (see Support/WorldTestFramework.cs).
[assembly: TestFramework("Korvel.Tests.Support.WorldTestFramework", "Korvel.Game.Tests")]
