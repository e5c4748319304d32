namespace Vantor.Platform;

/// <summary>A web request under way. Disposing it gives the request up.</summary>
public sealed class WebCall : IOperation, IDisposable
{
    private readonly CancellationTokenSource abandonment = new();
    private volatile bool isDone;

    public bool IsDone => isDone;

    /// <summary>Why it failed; null while it runs and after a success.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public int StatusCode { get; internal set; }

    /// <summary>The answer's body, also that of a refusal.</summary>
    public string Text { get; private set; } = "";

    public int BytesReceived { get; internal set; }

    internal CancellationToken Abandoned => abandonment.Token;

    /// <summary>A call that a stand-in has answered already, as a server would have.</summary>
    public static WebCall Answered(string text) => new WebCall { StatusCode = 200 }.Finish(null, text);

    public void Dispose() => abandonment.Cancel();

    internal WebCall Finish(string? error, string text = "")
    {
        Error = error;
        Text = text;
        isDone = true;
        return this;
    }
}
