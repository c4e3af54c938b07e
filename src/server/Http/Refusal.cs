namespace Zintavo.Server.Http;

/// <summary>Thrown by a handler to turn a request down with a status and a message for the sender.</summary>
sealed class Refusal(int status, string message) : Exception(message)
{
    public int Status => status;

    public static Refusal BadRequest(string message) => new(StatusCodes.Status400BadRequest, message);

    public static Refusal Unauthorized(string message) => new(StatusCodes.Status401Unauthorized, message);

    public static Refusal NotFound(string message) => new(StatusCodes.Status404NotFound, message);
}
