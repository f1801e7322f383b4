/*
 * Sends twenty sign-ins to a real server, each naming a different address in X-Forwarded-For, and
 * counts those not turned away with 429. Reached directly, the server takes them as one caller and
 * serves 10; behind a proxy it believes the header and serves all 20.
 */
using System.Net;
using System.Text;

namespace Valdrake.Tests.Server;

public sealed class ProxyTests
{
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 20)]
    public async Task A_callers_own_claim_of_its_address_counts_only_behind_a_proxy(bool behindProxy, int served)
    {
        using var server = behindProxy ? new ServerProcess() : ServerProcess.Direct();
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(20) };

        var answers = new List<HttpStatusCode>();
        for (var number = 0; number < 20; number++)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, server.Address + "/v1/sign-in")
            {
                Content = new StringContent(
                    $$"""{"Email":"someone{{number}}@valdrake.example","Password":"a password"}""", Encoding.UTF8),
            };
            request.Headers.Add("X-Forwarded-For", $"203.0.113.{number + 1}");
            using var answer = await http.SendAsync(request, TestContext.Current.CancellationToken);
            answers.Add(answer.StatusCode);
        }

        // A refused password still counts as served, since the accounts don't exist and only the
        // rate limit matters.
        Assert.Equal(served, answers.Count(answer => answer != HttpStatusCode.TooManyRequests));
    }
}
