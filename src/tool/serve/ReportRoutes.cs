/*
 * Accepts two kinds of POST and turns each into one printed line. Each route pairs a reader, which
 * checks the request and words the line, with TakeAsync, which prints it or refuses the request.
 * Readers signal bad input by throwing JsonException or InvalidDataException; other exceptions
 * pass through TakeAsync.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace SkarnVale.Tool;

/// <summary>The report server and the analytics receiver. They keep nothing: what arrives is printed, on pool threads.</summary>
internal sealed class ReportRoutes(Action<string> output)
{
    public void AddTo(WebApplication app)
    {
        app.MapPost("/report.asp", context => TakeAsync(context, ReadReportAsync));
        app.MapPost("/sync_json", context => TakeAsync(context, ReadEventAsync));
    }

    private static async Task<string> ReadReportAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            throw new InvalidDataException("A form is expected.");

        var form = await request.ReadFormAsync();
        // A missing field yields empty text, which is not JSON, so such a report is refused as
        // well.
        using var record = JsonDocument.Parse(form["json_string"].ToString());
        // The text must be complete before the return, since the elements become unusable once the
        // document is disposed.
        return $"Report {form["report_type"]} from {form["platform"]} {form["version"]}: {Readable(record.RootElement)}";
    }

    private static async Task<string> ReadEventAsync(HttpRequest request)
    {
        using var body = await JsonDocument.ParseAsync(request.Body);
        // The kind is tested first because TryGetProperty throws InvalidOperationException on
        // anything but an object, and TakeAsync does not catch that.
        return body.RootElement is { ValueKind: JsonValueKind.Object } root
            && root.TryGetProperty("event", out var name)
            && root.TryGetProperty("properties", out var properties)
            ? $"Analytics {name}: {Readable(properties)}"
            : throw new InvalidDataException("An event with its properties is expected.");
    }

    /// <summary>Without the quotes and escapes, which would hide a Chinese text entirely.</summary>
    private static string Readable(JsonElement value) => value.ValueKind == JsonValueKind.Object
        ? "{" + string.Join(", ", value.EnumerateObject().Select(member => $"{member.Name}: {Readable(member.Value)}")) + "}"
        : value.ToString();

    /// <summary>
    /// Success leaves the default status 200 with no body; a refusal is printed with its reason and
    /// answered with 400.
    /// </summary>
    private async Task TakeAsync(HttpContext context, Func<HttpRequest, Task<string>> read)
    {
        try
        {
            output(OneLine.Of(await read(context.Request)));
        }
        catch (Exception e) when (e is JsonException or InvalidDataException)
        {
            output(OneLine.Of($"Refused at {context.Request.Path}: {e.Message}"));
            context.Response.StatusCode = StatusCodes.Status400BadRequest;
        }
    }
}
