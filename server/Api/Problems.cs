/*
 * Builds the error results that handlers return, fixing the status and title for each kind of
 * refusal so that callers supply only the detail text, which the client sees.
 */
namespace DinoPairs.Server.Api;

/// <summary>The server's refusals, each a problem-details reply.</summary>
public static class Problems
{
    public static IResult BadRequest(string detail) =>
        Results.Problem(statusCode: StatusCodes.Status400BadRequest, title: "Bad request", detail: detail);

    public static IResult NotFound(string detail) =>
        Results.Problem(statusCode: StatusCodes.Status404NotFound, title: "Not found", detail: detail);

    public static IResult Unauthorized(HttpContext context, string detail)
    {
        // HTTP expects a 401 to name the accepted scheme. The header is set now because the result
        // writes the response only later, when it is executed.
        context.Response.Headers.WWWAuthenticate = "Bearer";
        return Results.Problem(statusCode: StatusCodes.Status401Unauthorized, title: "Unauthorized", detail: detail);
    }

    public static IResult Forbidden(string detail) =>
        Results.Problem(statusCode: StatusCodes.Status403Forbidden, title: "Forbidden", detail: detail);

    public static IResult Unavailable(string detail) =>
        Results.Problem(statusCode: StatusCodes.Status503ServiceUnavailable, title: "Service unavailable", detail: detail);
}
