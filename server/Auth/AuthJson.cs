using System.Text.Json.Serialization;

namespace DinoPairs.Server.Auth;

/// <summary>Compiled JSON forms of the token check's reply and of a local token's claims; read as strictly as the wire records.</summary>
[JsonSourceGenerationOptions(AllowDuplicateProperties = false, ReadCommentHandling = System.Text.Json.JsonCommentHandling.Disallow)]
[JsonSerializable(typeof(FacebookDebugTokenReply))]
[JsonSerializable(typeof(LocalTokenClaims))]
public sealed partial class AuthJson : JsonSerializerContext;
