namespace App.Tests;

/// <summary>The lines a child process writes to one stream, gathered as they come in on the reading thread.</summary>
internal sealed class ChildOutput
{
    private readonly System.Text.StringBuilder text = new();
    private bool ended;

    public string Text
    {
        get
        {
            lock (text)
            {
                return text.ToString();
            }
        }
    }

    /// <summary>One line, or null for the end of the stream.</summary>
    public void Add(string? line)
    {
        lock (text)
        {
            if (line is null)
            {
                ended = true;
            }
            else
            {
                text.Append(line).Append('\n');
            }

            Monitor.PulseAll(text);
        }
    }

    /// <summary>True once the text holds <paramref name="fragment"/>; false if the stream ends or the time is up first.</summary>
    public bool WaitFor(string fragment, TimeSpan timeout) => Wait(() => text.ToString().Contains(fragment, StringComparison.Ordinal), timeout);

    public bool WaitForEnd(TimeSpan timeout) => Wait(() => ended, timeout);

    private bool Wait(Func<bool> done, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        lock (text)
        {
            while (!done() && !ended)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero)
                {
                    return false;
                }

                Monitor.Wait(text, left);
            }

            return done();
        }
    }
}
