using Pimbel.Vendors;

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

    /// <summary>Sends a request as the client and gives the code with which the server refused it, or null when it was answered.</summary>
    public ApiErrorType? CallError(ApiRequest request)
    {
        var (answered, refusal) = (false, (ApiErrorType?)null);
        request.SetHandleError().Call(_ => answered = true, error => (answered, refusal) = (true, error));
        WaitUntil(() => answered, what: "the server's reply");
        return refusal;
    }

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
        SkipFirstRunPrompts();
        PimbelApp.Prepare(Server.Address);
        var sdk = new SceneObject(nameof(SdkManager)).AddComponent<TessikSdkManager>();
        MoppleGameController.Create(parent: null);
        Scenes.Load(BareScene);
        WaitForScene(BareScene);

        SignInToPlatform(sdk);
        LogIn();
        LoadCast();
        WaitUntil(() => !SceneManager.instance.Fading);
    }

    private void SkipFirstRunPrompts() =>
        AppSettings.Set(VendorSettings.SettledKey, Options.Settings.GetValueOrDefault(VendorSettings.SettledKey, "true"));

    private void SignInToPlatform(SdkManager sdk)
    {
        bool? signedIn = null;
        AdMob.instance.Init(() => sdk.InitializeSdk(holdsLogin => signedIn = holdsLogin));
        WaitUntil(() => signedIn != null, what: "the platform to start");
        sdk.InitGameInfo();

        if (signedIn == false)
            sdk.Login(() => signedIn = true);
        WaitUntil(() => signedIn == true, what: "the platform's sign-in");

        var hasFriends = false;
        sdk.LoadGameFriend(() => hasFriends = true);
        WaitUntil(() => hasFriends, what: "the platform's friends");
    }

    private void LogIn()
    {
        LoginExchange.TakeServiceCheck(Call(ApiRequest.CheckService()));
        LoginExchange.TakeLogin(Call(LoginExchange.CreateLogin()));
    }
}
