using System.Text;

namespace Korvel.Engine.Platform;

/// <summary>
/// Puts the console's output and error streams behind writers that drop what cannot be written: with the error
/// stream sent to a full disk (or a closed pipe) a log line must never stop the game.
/// </summary>
public static class ConsoleGuard
{
    public static void Install()
    {
        if (Console.Out is not DroppingWriter) Console.SetOut(new DroppingWriter(Console.Out));
        if (Console.Error is not DroppingWriter) Console.SetError(new DroppingWriter(Console.Error));
    }
}

/// <summary>Writes through to another writer until a write fails, then drops everything (the device stays failed).</summary>
public sealed class DroppingWriter(TextWriter inner) : TextWriter
{
    public bool Failed { get; private set; }

    public override Encoding Encoding => inner.Encoding;

    public override IFormatProvider FormatProvider => inner.FormatProvider;

    public override string NewLine
    {
        get => inner.NewLine;
#pragma warning disable CS8765 // the base allows null and means the default
        set => inner.NewLine = value;
#pragma warning restore CS8765
    }

    public override void Write(char value) => Guard(value, static (w, v) => w.Write(v));

    public override void Write(char[] buffer, int index, int count)
    {
        if (Failed) return;
        try { inner.Write(buffer, index, count); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { Failed = true; }
    }

    public override void Write(ReadOnlySpan<char> buffer)
    {
        if (Failed) return;
        try { inner.Write(buffer); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { Failed = true; }
    }

    public override void Write(string? value) => Guard(value, static (w, v) => w.Write(v));

    public override void WriteLine() => Guard(0, static (w, _) => w.WriteLine());

    public override void WriteLine(string? value) => Guard(value, static (w, v) => w.WriteLine(v));

    public override void WriteLine(ReadOnlySpan<char> buffer)
    {
        if (Failed) return;
        try { inner.WriteLine(buffer); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { Failed = true; }
    }

    public override void Flush() => Guard(0, static (w, _) => w.Flush());

    private void Guard<T>(T value, Action<TextWriter, T> write)
    {
        if (Failed) return;
        try { write(inner, value); }
        catch (Exception e) when (e is IOException or ObjectDisposedException) { Failed = true; }
    }
}
