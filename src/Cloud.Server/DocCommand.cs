/*
 * Builds the doc command, whose verbs call the document endpoints of a running server over HTTP.
 * Verb turns the parsed arguments into a method, a URL and perhaps a body, and RunAsync sends them
 * with the operator key as a bearer token. The methods for writing come from
 * HttpEndpoints.WriteMethods, the table that the server maps its routes from, so the two sides
 * agree. Failures that RunAsync handles go to standard error with exit code 1, so scripts can tell
 * them from success.
 */
using System.CommandLine;
using System.Net.Http.Headers;
using System.Text.Encodings.Web;
using System.Text.Json;
using Blipdash.Cloud.Protocol;

namespace Blipdash.Cloud.Server;

/// <summary>The operator's commands, which read and write documents through a running server.</summary>
internal static class DocCommand
{
    private static readonly JsonSerializerOptions Readable =
        new() { WriteIndented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static Command Create() =>
        new("doc", $"Reads or writes a running server's documents. Needs {ServerSettings.OperatorKeyVariable}.")
        {
            Verb("get", "Prints a document, or the documents of a collection.", HttpMethod.Get),
            Verb("set", "Creates a document or replaces the whole of it.", HttpEndpoints.WriteMethods[WriteKind.Set]),
            Verb("update", "Changes some fields of a document.", HttpEndpoints.WriteMethods[WriteKind.Update]),
            Verb("delete", "Removes a document.", HttpEndpoints.WriteMethods[WriteKind.Delete]),
        };

    private static Command Verb(string name, string description, HttpMethod method)
    {
        var path = new Argument<string>("path") { Description = "Such as Database/Game." };
        var json = new Argument<string>("json") { Description = "The fields as JSON, or - to read standard input." };
        var server = new Option<string>("--server") { DefaultValueFactory = _ => ServerSettings.DefaultAddress };
        var command = new Command(name, description) { path, server };
        // PUT and PATCH belong to set and update, so only those take the json argument. The action
        // below must ask for it under the same condition, as the other verbs don't have it.
        bool hasBody = method == HttpMethod.Put || method == HttpMethod.Patch;
        if (hasBody)
        {
            command.Add(json);
        }

        command.SetAction((parsed, stop) =>
        {
            // Each part is escaped alone, so the slashes between parts survive: Database/My Game
            // becomes Database/My%20Game.
            string escaped = string.Join('/', parsed.GetRequiredValue(path).Split('/').Select(Uri.EscapeDataString));
            string url = $"{parsed.GetRequiredValue(server).TrimEnd('/')}{HttpEndpoints.DocumentsPath}/{escaped}";
            return RunAsync(method, url, hasBody ? parsed.GetRequiredValue(json) : null, stop);
        });
        return command;
    }

    private static async Task<int> RunAsync(HttpMethod method, string url, string? body, CancellationToken stop)
    {
        // Without a key nothing is sent, since the server would refuse the request anyway.
        if (ServerSettings.Variable(ServerSettings.OperatorKeyVariable) is not { } key)
        {
            return Fail($"Set {ServerSettings.OperatorKeyVariable} to the key that the server was started with.");
        }

        try
        {
            using var http = new HttpClient();
            using var request = new HttpRequestMessage(method, url);
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", key);
            if (body is not null)
            {
                // A lone - reads standard input to its end, so a document can be piped in.
                request.Content = new StringContent(body == "-" ? await Console.In.ReadToEndAsync(stop) : body);
            }

            using var response = await http.SendAsync(request, stop);
            // The body is parsed before the status is checked, because refusals are JSON too. A
            // page from some other server fails here with a JsonException, and is reported below
            // as no Blipdash server.
            var answer = JsonElement.Parse(await response.Content.ReadAsStringAsync(stop));
            if (!response.IsSuccessStatusCode)
            {
                return Fail(answer.TryGetProperty("error", out var error) ? error.ToString() : response.ReasonPhrase);
            }

            if (method == HttpMethod.Get)
            {
                Console.WriteLine(JsonSerializer.Serialize(answer, Readable));
            }

            return 0;
        }
        catch (Exception error) when (error is HttpRequestException or JsonException or UriFormatException
                                          or InvalidOperationException or NotSupportedException)
        {
            // A wrong address shows itself in several ways: UriFormatException for text that is no
            // URL, NotSupportedException for a scheme that HttpClient can't use, and
            // InvalidOperationException for a failed answer whose JSON isn't an object.
            return Fail($"No Blipdash server answers at {url}: {error.Message}");
        }
    }

    private static int Fail(string? message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
