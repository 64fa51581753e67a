/*
 * Tests the check made on a screenshot path before a run, which returns null when the picture can
 * be written and otherwise a text naming the obstacle. The constructor prepares a folder with a
 * plain file and a directory in it to act as obstacles, and Dispose removes it after each case.
 */
using Korvel.Engine.Hosting;

namespace Korvel.Engine.Tests.Hosting;

public sealed class ScreenshotTargetTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "korvel-tests", Guid.NewGuid().ToString("N"));

    public ScreenshotTargetTests()
    {
        Directory.CreateDirectory(root);
        File.WriteAllText(Path.Combine(root, "plain.txt"), "not a folder");
        // A directory with a picture's name shows that the extension alone does not make a path
        // usable.
        Directory.CreateDirectory(Path.Combine(root, "folder.png"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    [InlineData("plain.txt/shot.png", "plain.txt is a file")]
    [InlineData("plain.txt/deeper/shot.png", "plain.txt is a file")]
    [InlineData("folder.png", "is a folder")]
    public void A_path_that_cannot_take_the_picture_is_named_before_the_run(string relative, string reason)
    {
        // In the nested case the message names plain.txt, the ancestor that blocks the path, and
        // not the missing folder below it.
        Assert.Contains(reason, ScreenshotTarget.Problem(Path.Combine(root, relative)));
    }

    [Fact]
    public void An_unwritable_place_is_named_before_the_run()
    {
        // /proc takes no new files, not even from root (CI runs as root, so permissions alone would not do).
        if (!OperatingSystem.IsLinux()) return;
        Assert.Contains("cannot be written", ScreenshotTarget.Problem("/proc/korvel-shot.png"));
    }

    [Fact]
    public void A_writable_path_passes_and_the_check_leaves_no_file_but_keeps_an_old_picture()
    {
        var fresh = Path.Combine(root, "new", "folder", "shot.png");
        Assert.Null(ScreenshotTarget.Problem(fresh));
        Assert.False(File.Exists(fresh));
        // The check creates the missing parent folders and leaves them in place; only the file is
        // absent afterwards.
        Assert.True(Directory.Exists(Path.GetDirectoryName(fresh)));

        var old = Path.Combine(root, "old.png");
        File.WriteAllBytes(old, [1, 2, 3]);
        Assert.Null(ScreenshotTarget.Problem(old));
        // The old picture must keep its bytes, so the check may not truncate or delete a file that
        // was already there.
        Assert.Equal([1, 2, 3], File.ReadAllBytes(old));
    }
}
