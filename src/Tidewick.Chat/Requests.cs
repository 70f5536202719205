/*
 * Sends JSON over HTTP without blocking the game: Send does the network work as a task, while
 * PostReq and GetReq are routines that look each frame whether it has completed. Send turns the
 * expected network faults into a Reply without a status, and Deliver either logs the failure or
 * hands the parsed record to the callback. PostReq may then send again, which GetReq does not.
 */
using System.Net;
using System.Text;

namespace ChatClient;

/// <summary>HTTP requests as routines. A callback is called only on success; a failure is only logged.</summary>
public class Requests
{
    public const string AuthorizationHeader = "Authorization";
    public const string BearerPrefix = "Bearer ";

    static readonly HttpClient Client = new() { Timeout = TimeSpan.FromSeconds(30) };
    /// <summary>
    /// Seconds to wait before each repeat: three pauses allow four sends in all, with 7 seconds of
    /// pausing between them.
    /// </summary>
    static readonly float[] RetryPauses = [1, 2, 4];

    public void SetHeaders(HttpRequestMessage request, List<(string Name, string Value)> headers)
    {
        foreach (var (name, value) in headers)
        {
            // The request's own headers refuse a content header such as Content-Type, which then
            // goes to the content. Without content, as in a GET, it is dropped.
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }
    }

    public IEnumerator<Wait> PostReq<T>(
        string uri, string json, Action<T> callback, List<(string Name, string Value)>? headers = null) where T : class
    {
        for (var attempt = 0; ; attempt++)
        {
            var sending = Send(HttpMethod.Post, uri, json, headers);
            yield return Wait.Frame;
            yield return Wait.Until(() => sending.IsCompleted);

            // The task has completed by now, so Result does not block the game's thread.
            var reply = sending.Result;
            Deliver(reply, callback);
            // Success, a missing status and an address with another ending all stop here; what
            // goes on is an HTTP error from a completions address, whose body may explain it.
            if (!reply.IsProtocolError || !uri.EndsWith("/completions", StringComparison.Ordinal))
                yield break;

            Log.Error(WithoutKey(ChatJson.Read<ChatResError>(reply.Text)?.error?.message ?? "", headers));
            // Only status 429 is worth repeating, and at attempt 3 no pause is left.
            if (reply.Status != HttpStatusCode.TooManyRequests || attempt == RetryPauses.Length)
                yield break;

            Log.Info("retrying...");
            yield return Wait.RealSeconds(RetryPauses[attempt]);
        }
    }

    public IEnumerator<Wait> GetReq<T>(string uri, Action<T> callback, List<(string Name, string Value)>? headers = null) where T : class
    {
        var sending = Send(HttpMethod.Get, uri, null, headers);
        yield return Wait.Frame;
        yield return Wait.Until(() => sending.IsCompleted);
        Deliver(sending.Result, callback);
    }

    static void Deliver<T>(Reply reply, Action<T> callback) where T : class
    {
        if (reply.Fault is not null)
            Log.Caught(reply.Fault, "sending to the chat service");
        if (reply.Status is null)
            Log.Error("Error: " + reply.Text);
        else if (reply.IsProtocolError)
            Log.Error("HTTP Error: " + reply.StatusLine);
        else if (ChatJson.Read<T>(reply.Text) is { } record)
            callback(record);
        else
            Log.Error("Error: the reply is not the expected JSON.");
    }

    /// <summary>A service that refuses a key may quote it, and the log must never hold it.</summary>
    static string WithoutKey(string message, List<(string Name, string Value)>? headers)
    {
        // With no such header Find gives a default pair, whose null value ends the chain. An empty
        // key must not reach Replace, which throws on an empty search text.
        var key = headers?.Find(header => header.Name == AuthorizationHeader).Value?.Replace(BearerPrefix, "");
        return string.IsNullOrEmpty(key) ? message : message.Replace(key, "***");
    }

    async Task<Reply> Send(HttpMethod method, string uri, string? json, List<(string Name, string Value)>? headers)
    {
        try
        {
            using var request = new HttpRequestMessage(method, uri);
            // The content has to be there before SetHeaders runs, or Content-Type would have
            // nowhere to go.
            if (json is not null)
                request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(json));
            if (headers is not null)
                SetHeaders(request, headers);

            using var response = await Client.SendAsync(request).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return new Reply(response.StatusCode, body, $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception fault) when (fault is HttpRequestException or TaskCanceledException or InvalidOperationException
            or FormatException or NotSupportedException)
        {
            // The reply is read on the game's thread, which writes the log.
            return new Reply(null, fault.Message, Fault: fault);
        }
    }

    /// <summary>Without a status no reply came, and the text says why.</summary>
    sealed record Reply(HttpStatusCode? Status, string Text, string StatusLine = "", Exception? Fault = null)
    {
        /// <summary>
        /// Ambiguous is 300, so 200 is no error and 404 is one. A null status compares as false and
        /// is handled separately.
        /// </summary>
        public bool IsProtocolError => Status >= HttpStatusCode.Ambiguous;
    }
}
