/*
 * Checks how HttpRequest treats reports that come late, twice or not at all. ManualRequest stands
 * in for the transport: it notes each attempt when the request opens it, and reports headers, data
 * or failure only when the test says so. Each report names its attempt, by which the request can
 * tell an old worker from the current one. Reports are followed by GameLoop.Step before the
 * outcome is read.
 */
using System.Text;
using Orsolo.Http;

namespace Orsolo.Tests;

/// <summary>The request against a transport that the test plays by hand, for orders of events that a real one seldom shows.</summary>
public class TransportContractTests : NetworkTest
{
    private readonly ManualRequest request = new();

    [Fact]
    public void AStaleWorkerCannotTouchTheRetry()
    {
        request.Send();
        var first = request.Attempts[0];
        request.Fail(first);
        RunUntil(() => request.Attempts.Count == 2);

        // The first attempt answers and fails again after the retry has opened; neither may change
        // the state or mix "stale" into the body.
        request.Answer(first, 500, "stale");
        request.Fail(first);
        request.Answer(request.Attempts[1], 200, "fresh");
        GameLoop.Step();

        Assert.Equal((HttpResultStates.OK, "fresh"), (request.ResultState, request.ResponseText));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARequestThatIsCalledOffIsNotRetriedAndItsRoutineEnds(bool abort)
    {
        request.Send();
        if (abort)
            request.Abort();
        else
            request.Dispose();

        // The failure asks for a retry, which would open a second attempt if the request had not
        // been called off.
        request.Fail(request.Attempts[0]);
        GameLoop.Step();
        GameLoop.Step();

        Assert.Equal((HttpRequestStates.Aborted, true), (request.State, request.RoutineEnded));
    }

    [Fact]
    public void ABodyShorterThanAnnouncedFails()
    {
        request.MaxRetry = 0;
        request.Send();
        // The body has 5 bytes and 6 are announced; with no retries left, the shortfall ends in
        // Error at once.
        request.Answer(request.Attempts[0], 200, "short", announced: 6);
        GameLoop.Step();

        Assert.Equal(HttpRequestStates.Error, request.State);
    }

    [Fact]
    public void AnErrorWhileSendingEndsTheRequestInsteadOfBeingThrown()
    {
        request.SignatureHeaderName = "X-Signature";
        request.SignatureHandler = (_, _, _) => throw new FormatException();
        // The handler throws as well, on top of the signature's error, and Send must let neither
        // out.
        request.OnStateChange += _ => throw new InvalidOperationException();

        request.Send();
        var lateCalls = 0;
        request.OnStateChange += _ => lateCalls++;

        Assert.IsType<FormatException>(request.Exception);
        // No step lies between, so a handler added to a finished request is called at once.
        Assert.Equal((HttpRequestStates.Error, 1), (request.State, lateCalls));
        Assert.Equal("Not opened state : Error", Assert.Throws<InvalidOperationException>(request.Send).Message);
    }

    private sealed class ManualRequest() : HttpRequest("GET", "http://localhost/")
    {
        public List<HttpAttempt> Attempts { get; } = [];

        public bool RoutineEnded { get; private set; }

        protected override bool CanCache => false;

        public void Fail(HttpAttempt attempt) => OnInternalFailWithError(attempt, new IOException(), HttpRequestStates.Error, retry: true);

        public void Answer(HttpAttempt attempt, int status, string body, int? announced = null)
        {
            var length = announced ?? body.Length;
            OnInternalHeaderReceived(attempt, status, new() { ["Content-Length"] = $"{length}" }, length, out _, out _);
            // In ASCII a character is one byte, so the string's length serves as the byte count.
            OnInternalReceiveData(attempt, Encoding.ASCII.GetBytes(body), body.Length, body.Length);
            OnInternalFinishLoading(attempt, "");
        }

        protected override void InternalOpen(byte[]? data, string? temporaryFile) => Attempts.Add(CurrentAttempt!);

        protected override void InternalAbort()
        {
        }

        /// <summary>
        /// Runs the base routine to its end and only then sets RoutineEnded; a routine that is
        /// dropped or left waiting never sets it.
        /// </summary>
        protected override IEnumerator UpdateState()
        {
            for (var steps = base.UpdateState(); steps.MoveNext();)
                yield return steps.Current;
            RoutineEnded = true;
        }
    }
}
