using System.Net.Http.Json;
using System.Text.Json.Nodes;

namespace Pimbel.Headless;

// The short cut past the start-up, for looking at one screen.
public sealed partial class Game
{
    private const string BareScene = "Bare";

    public SceneObject UiRoot => Get("/UI Root");

    /// <summary>Puts an instance of a template from any bundle in the middle of the screen, under the layers.</summary>
    public SceneObject ShowTemplate(string name)
    {
        var template = Assets.Find<Template>(name) ?? throw new DriverException($"There is no template \"{name}\".");
        var instance = template.Instantiate(UiRoot);
        Step();
        return instance;
    }

    /// <summary>Sends a request as the client and waits for its result, which a screen may need as its parameter.</summary>
    public Result Call(ApiRequest request) => AwaitResult<Result>(request.SetHandleError().Call);

    /// <inheritdoc cref="Call(ApiRequest)"/>
    public T Call<T>(ApiRequest<T> request) where T : ApiResult, new() => AwaitResult<T>(request.SetHandleError().Call);

    private T AwaitResult<T>(Action<Action<T>, Action<ApiErrorType>> send) where T : class
    {
        T? result = null;
        ApiErrorType? refusal = null;
        send(reply => result = reply, error => refusal = error);
        WaitUntil(() => result != null || refusal != null, what: "the server's reply");
        return result ?? throw Failure($"The server refused: {refusal}.");
    }

    private void BootBare()
    {
        PimbelApp.Prepare(Server.Address);
        var controller = MoppleGameController.instance;
        Scenes.Load(BareScene);
        WaitForScene(BareScene);
        controller.OnUIRootCreated();

        LogInDirectly();
        WaitUntil(() => !SceneManager.instance.Fading);
    }

    // TODO(startup): sign in through SdkManager, and let the intro's own code take both replies.
    private void LogInDirectly()
    {
        var shared = SharedData.instance;
        var service = Call(ApiRequest.CheckService());
        shared.assetBundleInfos = service.assetBundleInfos;
        shared.assetBundleWorlds = service.assetBundleWorlds;
        shared.lastWorldNo = service.maxWorld;

        var account = SignInToPlatform();
        var login = Call(ApiRequest.Login(new() { ["mid"] = $"{account["mid"]}", ["accessToken"] = $"{account["accessToken"]}" }));
        shared.events = login.events;
    }

    private JsonNode SignInToPlatform()
    {
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{Server.Address}/platform/login");
        request.Content = JsonContent.Create(new { deviceId = Device.UniqueId });
        using var response = http.Send(request);
        return JsonNode.Parse(response.Content.ReadAsStream())?["result"] ?? throw Failure("The platform refused the sign-in.");
    }
}
