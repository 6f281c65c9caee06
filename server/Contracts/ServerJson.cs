using System.Text.Json.Serialization;

namespace DinoPairs.Server.Contracts;

/// <summary>
/// Compiled JSON forms of the bodies the game and the server exchange. Reading is strict: one value per key,
/// numbers as numbers, no comments or trailing commas; unknown keys are ignored.
/// </summary>
[JsonSourceGenerationOptions(AllowDuplicateProperties = false, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(TopPlayerDTO))]
[JsonSerializable(typeof(TopPlayerDTOReq))]
[JsonSerializable(typeof(TopPlayersReply))]
[JsonSerializable(typeof(LocalSignInRequest))]
[JsonSerializable(typeof(LocalSignInReply))]
public sealed partial class ServerJson : JsonSerializerContext;
