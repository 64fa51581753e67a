/*
 * Times building a seeded generator, then lets the same watch run on while it writes articles, so
 * the second printed time includes the first.
 */
using Korvel.Articles;
using Korvel.Engine.Core;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Korvel.Bench;

/// <summary>The shipped news corpus loaded, then 1,000 full articles written from it.</summary>
internal static class ArticlesBenchmark
{
    public static void Run()
    {
        var watch = Stopwatch.StartNew();
        var generator = new ArticleGenerator(new SeededRandom(1)) { Console = _ => { } };
        double load = watch.Elapsed.TotalMilliseconds;
        var categories = generator.GetAvailableCategories();
        int characters = 0;
        // The modulo takes the categories in turn: with 7 of them, article 7 goes back to category
        // 0.
        for (int i = 0; i < 1000; i++) characters += generator.GenerateArticle(categories[i % categories.Count]).Length;
        watch.Stop();
        Console.WriteLine($"corpus load {load:F1} ms; load plus 1,000 full articles {watch.Elapsed.TotalMilliseconds:F0} ms (target under 1,000 ms), {characters / 1000} characters an article");
    }
}
