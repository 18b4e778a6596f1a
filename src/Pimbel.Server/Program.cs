using System.CommandLine;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Pimbel.Server;

internal static class Program
{
    private const string PasswordVariable = "PIMBEL_CERTIFICATE_PASSWORD";

    private static Task<int> Main(string[] args)
    {
        var urls = new Option<string>("--urls")
        {
            Description = "Addresses to listen on, separated by semicolons.",
            DefaultValueFactory = _ => "http://127.0.0.1:5280",
        };
        var data = new Option<string>("--data") { Description = "Folder of the database.", Required = true };
        var content = new Option<string>("--content")
        {
            Description = "Folder of the packed content.",
            DefaultValueFactory = _ => Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "../../../content")),
        };
        var certificate = new Option<string>("--certificate") { Description = $"PKCS #12 file for https (password: {PasswordVariable})." };

        var command = new RootCommand("The Pimbel game, content and platform server.") { urls, data, content, certificate };
        command.SetAction(async (parsed, stopping) =>
        {
            try
            {
                using var server = LocalServer.Start(new ServerOptions
                {
                    Urls = parsed.GetRequiredValue(urls),
                    DataFolder = parsed.GetRequiredValue(data),
                    ContentFolder = parsed.GetRequiredValue(content),
                    Certificate = LoadCertificate(parsed.GetValue(certificate)),
                    Log = Console.Error.WriteLine,
                });
                Console.WriteLine($"Listening on {server.Address}");
                await Task.Delay(Timeout.Infinite, stopping).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
                return 0;
            }
            catch (Exception error) when (error is ServerStartException or CryptographicException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command.Parse(args).InvokeAsync();
    }

    private static X509Certificate2? LoadCertificate(string? path) =>
        path is null ? null : X509CertificateLoader.LoadPkcs12FromFile(path, Environment.GetEnvironmentVariable(PasswordVariable));
}
