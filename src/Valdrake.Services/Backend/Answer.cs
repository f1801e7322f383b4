/*
 * Holds a finished reply as bytes, content type and status, with factories that encode the body.
 */
using System.Net;
using System.Text;
using Valdrake.Services.Protocol;

namespace Valdrake.Services.Backend;

public sealed record Answer(byte[] Body, string ContentType, HttpStatusCode Status = HttpStatusCode.OK)
{
    public static readonly Answer Done = Json(true);

    public static Answer Json(object value) => new(Wire.Encode(value), "application/json");

    public static Answer Text(string text) => new(Encoding.UTF8.GetBytes(text), "text/plain; charset=utf-8");

    /// <summary>
    /// The body is the status's name, so NotFound sends the text NotFound with 404.
    /// </summary>
    public static Answer Refused(HttpStatusCode status) => Text(status.ToString()) with { Status = status };
}
