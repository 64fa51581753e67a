// Test classes run side by side in engine worlds of their own within the one process (see Support/EngineWorlds.cs).
[assembly: TestFramework("Korvel.Tests.Support.EngineWorldsFramework", "Korvel.Game.Tests")]
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
