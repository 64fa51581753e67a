using System.IO.Compression;

namespace Korvel.ContentGen;

/// <summary>
/// The news article corpus: written by hand as JSON beside this tool, shipped Brotli-compressed in the streaming
/// content, where the article generator reads it.
/// </summary>
public static class ArticleCorpusWriter
{
    public static int Write(string repositoryRoot)
    {
        string source = Path.Combine(repositoryRoot, "tools", "ContentGen", "Articles", "OrganizedSentences.json");
        string target = Path.Combine(repositoryRoot, "content", "streaming", "OrganizedSentences.json.br");
        using (var input = File.OpenRead(source))
        using (var output = File.Create(target))
        using (var brotli = new BrotliStream(output, CompressionLevel.SmallestSize))
            input.CopyTo(brotli);
        Console.WriteLine("Wrote " + target + " (" + new FileInfo(target).Length + " bytes from " + new FileInfo(source).Length + ")");
        return 0;
    }
}
