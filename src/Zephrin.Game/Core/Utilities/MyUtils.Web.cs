namespace Zephrin;

public static partial class MyUtils
{
    /// <summary>The body of the last reply to <see cref="Web.GetRequest"/>.</summary>
    public static string GETRequestResponseText = "";

    public static class Web
    {
        const int ProbeLength = 80;

        /// <summary>Any reply, an error status included, is stored and announced; the listener judges it.</summary>
        public static IEnumerator<Wait> GetRequest(string query)
        {
            var request = Engine.Web.Get(query);
            yield return Wait.For(request);
            if (request.Result.Outcome == WebOutcome.ConnectionError)
            {
                DevConsole.Info($"Error While Sending: {request.Result.Error}");
                yield break;
            }
            GETRequestResponseText = request.Result.Text;
            DevConsole.Info($"Received: {GETRequestResponseText}");
            GameEvents.submitEvent_OnGETRequestResponse();
        }

        public static async Task<string?> DownloadFileAsync(string url) => (await Download(url))?.Text;

        /// <summary>The whole reply, for a body that is not text; null after a logged failure.</summary>
        public static async Task<WebReply?> Download(string url)
        {
            var reply = await Engine.Web.Get(url);
            if (reply is { Status: 200, Succeeded: true })
                return reply;
            DevConsole.Error(reply.Status == 200
                ? $"Error fetching file: {reply.Error}"
                : $"Error fetching file: HTTP {reply.Status} - {reply.Error}");
            return null;
        }

        /// <summary>Blocks. The start of the page, padded with zeros to a fixed length, or empty on any failure.</summary>
        public static string GetHtmlFromUri(string resource)
        {
            var reply = Engine.Web.Fetch(resource).GetAwaiter().GetResult();
            var isPage = reply is { Status: >= 200 and < 299, Succeeded: true };
            return isPage ? reply.Text.PadRight(ProbeLength, '\0')[..ProbeLength] : "";
        }
    }
}
