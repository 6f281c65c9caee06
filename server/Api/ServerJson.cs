using System.Text.Json.Serialization;

namespace DinoPairs.Server.Api;

/// <summary>
/// Compiled JSON forms of every body the server reads or writes. Reading is strict: one value per key,
/// numbers as numbers, no comments or trailing commas; unknown keys are ignored.
/// </summary>
[JsonSourceGenerationOptions(AllowDuplicateProperties = false, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(TopPlayerDTO))]
[JsonSerializable(typeof(TopPlayerDTOReq))]
[JsonSerializable(typeof(TopPlayersReply))]
[JsonSerializable(typeof(LocalSignInRequest))]
[JsonSerializable(typeof(LocalSignInReply))]
[JsonSerializable(typeof(Auth.FacebookDebugTokenReply))]
[JsonSerializable(typeof(Auth.LocalTokenClaims))]
public sealed partial class ServerJson : JsonSerializerContext;
