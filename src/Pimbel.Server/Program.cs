/*
 * Runs the server as a console program: Main parses the options, and Serve starts a LocalServer,
 * prints its address and holds it open until the token is cancelled. The exit code is 0 after such
 * a stop, and 1 when the start or the certificate fails.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pimbel.Server;

internal static class Program
{
    private const string PasswordVariable = "PIMBEL_CERTIFICATE_PASSWORD";

    private static readonly Option<string> Urls = new("--urls")
    {
        Description = "Addresses to listen on, separated by semicolons.",
        DefaultValueFactory = _ => "http://127.0.0.1:5280",
    };

    private static readonly Option<string> Data = new("--data") { Description = "Folder of the database.", Required = true };

    /// <summary>
    /// With the program in /srv/a/b/c/, the default comes to /srv/content.
    /// </summary>
    private static readonly Option<string> Content = new("--content")
    {
        Description = "Folder of the packed content.",
        DefaultValueFactory = _ => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content")),
    };

    private static readonly Option<string> Certificate = new("--certificate")
    {
        Description = $"PKCS #12 file for https (password: {PasswordVariable}).",
    };

    private static Task<int> Main(string[] args)
    {
        var command = new RootCommand("The Pimbel game, content and platform server.") { Urls, Data, Content, Certificate };
        command.SetAction(Serve);
        return command.Parse(args).InvokeAsync();
    }

    private static async Task<int> Serve(ParseResult parsed, CancellationToken stopping)
    {
        try
        {
            using var server = LocalServer.Start(new ServerOptions
            {
                Urls = parsed.GetRequiredValue(Urls),
                DataFolder = parsed.GetRequiredValue(Data),
                ContentFolder = parsed.GetRequiredValue(Content),
                Certificate = LoadCertificate(parsed.GetValue(Certificate)),
                Log = Console.Error.WriteLine,
            });
            Console.WriteLine($"Listening on {server.Address}");
            // Cancellation would otherwise throw here and miss the catch below, which takes only
            // start and certificate errors; suppressed, it leads on to exit code 0.
            await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            return 0;
        }
        catch (Exception error) when (error is ServerStartException or CryptographicException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>
    /// No path means no certificate, which is enough for http alone. An unset variable passes a
    /// null password. Serve calls this inside its try, so a wrong password ends in a message and
    /// exit code 1.
    /// </summary>
    private static X509Certificate2? LoadCertificate(string? path) =>
        path is null ? null : X509CertificateLoader.LoadPkcs12FromFile(path, Environment.GetEnvironmentVariable(PasswordVariable));
}
