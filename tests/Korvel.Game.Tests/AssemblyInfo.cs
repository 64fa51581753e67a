// The suite is split into shard processes, and within one process the classes that may touch the one engine world
// take turns in a serial collection (see Support/TestShards.cs and Support/StaticWorld.cs).
[assembly: TestFramework("Korvel.Tests.Support.ShardedTestFramework", "Korvel.Game.Tests")]
[assembly: CollectionBehavior("Korvel.Tests.Support.StaticWorldCollections", "Korvel.Game.Tests")]
