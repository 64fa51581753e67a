// Test classes run side by side in engine worlds, each a process of its own running this assembly (see Support/EngineWorlds.cs).
[assembly: TestFramework("Korvel.Tests.Support.EngineWorldsFramework", "Korvel.Game.Tests")]
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
