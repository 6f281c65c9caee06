/*
 * Sends malformed records, queries, headers and sign-ins to the leaderboard server over HTTP and
 * checks that each is answered with a 400. The tests that post records sign a player in first, so
 * that the id in the body belongs to the token and only the planted fault is left to refuse. They
 * count the stored rows after that sign-in and again after the refusal, and the two counts must
 * agree. The tests live in an abstract generic class, and the sealed classes at the end run them
 * against SQLite and PostgreSQL.
 */
using System.Net;
using System.Text.Json.Nodes;
using DinoPairs.Server.Tests.Support;

namespace DinoPairs.Server.Tests;

/// <summary>Every kind of bad input is refused with 400 and a problem-details reply, and nothing is written.</summary>
public abstract class ValidationTests<TServer>(TServer server) where TServer : ServerFixture
{
    readonly LeaderboardApi api = server.Api;

    /// <summary>
    /// The record that the faults are planted in, with {ID} standing for the id of the player
    /// signed in by the test. The cases find their piece by its exact text, and string.Replace
    /// leaves the text alone when it finds nothing. After a change of spacing or of a value here, a
    /// case could send an unbroken record, so change the cases along with it.
    /// </summary>
    const string Good = """{"player_id":"{ID}","player_name":"Ana","player_photo":"","token":"","game_id":7,"money":1,"score":10,"winning_rate":0.5}""";

    /// <summary>
    /// Each row is a label for the failure message and a body. Numbers sit just past a limit where
    /// there is one: 2147483648 is int.MaxValue + 1, and the long name has 33 letters. The control
    /// character is written as a JSON escape, so the body is valid JSON and the fault appears only
    /// once the name is decoded.
    /// </summary>
    public static TheoryData<string, string> BadBodies => new()
    {
        { "not JSON", "hello" },
        { "cut short", """{"player_id":"{ID}","game_id":7""" },
        { "empty", "" },
        { "an array", "[]" },
        { "null", "null" },
        { "a number", "5" },
        { "trailing text", Good + " x" },
        { "a comment", "/* hi */" + Good },
        { "a key twice", Good.Replace("\"score\":10", "\"score\":10,\"score\":99999") },
        { "no player_id", Without("player_id") },
        { "no game_id", Without("game_id") },
        { "no money", Without("money") },
        { "no score", Without("score") },
        { "no winning_rate", Without("winning_rate") },
        { "player_id a number", Good.Replace("\"{ID}\"", "123") },
        { "player_id null", Good.Replace("\"{ID}\"", "null") },
        { "player_id not digits", Good.Replace("{ID}", "12a4") },
        { "player_id with leading zero", Good.Replace("{ID}", "0123") },
        { "player_id zero", Good.Replace("{ID}", "0") },
        { "player_id beyond 64 bits", Good.Replace("{ID}", "99999999999999999999") },
        { "score as text", Good.Replace("\"score\":10", "\"score\":\"10\"") },
        { "score a fraction", Good.Replace("\"score\":10", "\"score\":10.5") },
        { "score negative", Good.Replace("\"score\":10", "\"score\":-1") },
        { "score beyond 32 bits", Good.Replace("\"score\":10", "\"score\":2147483648") },
        { "score null", Good.Replace("\"score\":10", "\"score\":null") },
        { "game_id zero", Good.Replace("\"game_id\":7", "\"game_id\":0") },
        { "game_id negative", Good.Replace("\"game_id\":7", "\"game_id\":-5") },
        { "money negative", Good.Replace("\"money\":1", "\"money\":-1") },
        { "money huge", Good.Replace("\"money\":1", "\"money\":1e300") },
        { "money as text", Good.Replace("\"money\":1", "\"money\":\"1\"") },
        { "winning_rate above 1", Good.Replace("\"winning_rate\":0.5", "\"winning_rate\":1.5") },
        { "winning_rate below 0", Good.Replace("\"winning_rate\":0.5", "\"winning_rate\":-0.1") },
        { "name too long", Good.Replace("\"Ana\"", "\"" + new string('n', 33) + "\"") },
        { "name with a control character", Good.Replace("\"Ana\"", "\"A\\u0007na\"") },
        { "name a number", Good.Replace("\"Ana\"", "5") },
        { "photo not a web address", Good.Replace("\"player_photo\":\"\"", "\"player_photo\":\"javascript:alert(1)\"") },
        { "photo too long", Good.Replace("\"player_photo\":\"\"", "\"player_photo\":\"https://example.org/" + new string('p', 1100) + "\"") },
        { "rank_type of an ordinary board", Good.Replace("\"winning_rate\":0.5", "\"winning_rate\":0.5,\"rank_type\":2") },
        { "rank_type unknown", Good.Replace("\"winning_rate\":0.5", "\"winning_rate\":0.5,\"rank_type\":4") },
        { "rank_type as text", Good.Replace("\"winning_rate\":0.5", "\"winning_rate\":0.5,\"rank_type\":\"3\"") },
        { "body over the size limit", Good.Replace("\"token\":\"\"", "\"token\":\"\",\"padding\":\"" + new string('x', 5000) + "\"") },
    };

    /// <summary>
    /// Removes the key through the JSON tree rather than by cutting text, so the commas stay right
    /// and the missing key is the only fault. The {ID} mark survives the round trip for the test to
    /// fill in.
    /// </summary>
    static string Without(string key)
    {
        var record = JsonNode.Parse(Good)!.AsObject();
        record.Remove(key);
        return record.ToJsonString();
    }

    [BackendTheory]
    [MemberData(nameof(BadBodies))]
    public async Task A_bad_record_is_refused_on_both_post_routes(string fault, string body)
    {
        // Bodies that have no {ID} left, such as the one with player_id 123, pass through the
        // Replace below unchanged.
        var player = await api.SignInAsync("Ana");
        // Counted after the sign-in, so a row written by the sign-in itself cannot upset the
        // comparison. The count is compared with an earlier one rather than with zero because the
        // tests of a class share one server.
        long before = await server.CountRowsAsync();
        foreach (string path in new[] { "/api/top/add", "/api/top" })
        {
            using var response = await api.PostAsync(path, body.Replace("{ID}", player.Id), player.Token);
            await AssertProblem(response, HttpStatusCode.BadRequest, $"{fault} on {path}");
        }
        Assert.Equal(before, await server.CountRowsAsync());
    }

    /// <summary>
    /// These bodies are byte arrays because a C# string cannot carry them: encoding one to UTF-8
    /// yields only well-formed bytes. Good[1..] drops the opening brace, which the first part has
    /// already written, so the bad key or value comes ahead of an otherwise good record.
    /// </summary>
    public static TheoryData<string, byte[]> NotUtf8 => new()
    {
        { "a byte that starts no character, in a key the server does not read", Bytes("{\"x", new byte[] { 0xFF }, "\":1,", Good[1..]) },
        { "a cut-off sequence in a value the server does not read", Bytes("{\"x\":\"a", new byte[] { 0xE2, 0x82 }, "\",", Good[1..]) },
        { "an encoded surrogate in the name", With("Ana", [0xED, 0xA0, 0x80]) },
        { "an overlong slash in the photo", With("\"player_photo\":\"\"", Bytes("\"player_photo\":\"https://example.org/", new byte[] { 0xC0, 0xAF }, "\"")) },
    };

    // The good record with one piece of it replaced by these bytes.
    static byte[] With(string piece, byte[] bytes)
    {
        // The piece must occur in the good record: otherwise the index is -1 and the slice below
        // throws. For "Ana" the quotes around the name stay, and only the three letters give way
        // to the bytes.
        int at = Good.IndexOf(piece, StringComparison.Ordinal);
        return Bytes(Good[..at], bytes, Good[(at + piece.Length)..]);
    }

    /// <summary>
    /// Joins strings, encoded as UTF-8, and byte arrays, taken as they are; a part of another type
    /// fails the cast. Callers write out new byte[] because a bare [0xFF] has no type to convert to
    /// when the parameter is object.
    /// </summary>
    static byte[] Bytes(params object[] parts) =>
        [.. parts.SelectMany(part => part is string text ? System.Text.Encoding.UTF8.GetBytes(text) : (byte[])part)];

    [BackendTheory]
    [MemberData(nameof(NotUtf8))]
    public async Task A_body_that_is_not_utf8_throughout_is_refused(string fault, byte[] body)
    {
        var player = await api.SignInAsync("Ana");
        long before = await server.CountRowsAsync();
        // The id is put in at byte level. Decoding the body to a string and back would turn the
        // bad bytes into replacement characters, and the server would then receive valid UTF-8.
        byte[] own = Replace(body, "{ID}"u8.ToArray(), System.Text.Encoding.ASCII.GetBytes(player.Id));
        using var request = new HttpRequestMessage(HttpMethod.Post, "/api/top") { Content = new ByteArrayContent(own) };
        request.Content.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue("application/json");
        request.Headers.Authorization = new System.Net.Http.Headers.AuthenticationHeaderValue("Bearer", player.Token);
        using var response = await api.Http.SendAsync(request);
        await AssertProblem(response, HttpStatusCode.BadRequest, fault);
        Assert.Equal(before, await server.CountRowsAsync());
    }

    /// <summary>
    /// Swaps the first occurrence only, and hands back the same array when there is none.
    /// </summary>
    static byte[] Replace(byte[] bytes, byte[] what, byte[] with)
    {
        int at = bytes.AsSpan().IndexOf(what);
        return at < 0 ? bytes : [.. bytes[..at], .. with, .. bytes[(at + what.Length)..]];
    }

    /// <summary>
    /// Chunk sizes are hexadecimal, so 100000000 is 2^32, one more than 32 bits can hold, and the
    /// eighteen Fs need 72 bits.
    /// </summary>
    [BackendTheory]
    [InlineData("100000000")] // a chunk size beyond 32 bits
    [InlineData("FFFFFFFFFFFFFFFFFF")]
    [InlineData("zz")]
    [InlineData("5;")] // a size with an empty extension, then too few bytes before the next size line
    public async Task A_malformed_chunked_body_is_refused_with_400(string sizeLine)
    {
        var player = await api.SignInAsync("Ana");
        long before = await server.CountRowsAsync();
        // The request is written out by hand because HttpClient frames chunks itself and would not
        // send a bad size line.
        string head = $"""
            POST /api/top HTTP/1.1
            Host: 127.0.0.1
            Content-Type: application/json
            Authorization: Bearer {player.Token}
            Transfer-Encoding: chunked
            Connection: close

            """;
        // The data is the seven bytes {"a":1}. With the size line "5;" the chunk ends after {"a":
        // and the server finds 1} where the line break closing the chunk should be.
        byte[] body = System.Text.Encoding.ASCII.GetBytes($"{sizeLine}\r\n{{\"a\":1}}\r\n0\r\n\r\n");
        Assert.Equal(400, await RawHttps.SendAsync(server.Server.Address, head, body));
        Assert.Equal(before, await server.CountRowsAsync());
    }

    /// <summary>
    /// The body is the good record, so the header alone is at fault. The last case has the right
    /// media type and plain ASCII content, and is still refused for the charset it declares.
    /// </summary>
    [BackendTheory]
    [InlineData(null)]
    [InlineData("text/plain")]
    [InlineData("application/xml")]
    [InlineData("application/x-www-form-urlencoded")]
    [InlineData("application/json; charset=iso-8859-1")]
    public async Task A_wrong_content_type_is_refused(string? contentType)
    {
        var player = await api.SignInAsync("Ana");
        long before = await server.CountRowsAsync();
        using var response = await api.PostAsync("/api/top", Good.Replace("{ID}", player.Id), player.Token, contentType);
        await AssertProblem(response, HttpStatusCode.BadRequest, contentType ?? "no content type");
        Assert.Equal(before, await server.CountRowsAsync());
    }

    [BackendFact]
    public async Task Add_needs_a_name_while_update_may_leave_it_out()
    {
        var player = await api.SignInAsync("Ana");
        // Two spaces make a name that is present but blank, which the add route must refuse. The
        // update below sends null in its place and must succeed, which also shows that the rest of
        // the record is acceptable.
        string nameless = Good.Replace("{ID}", player.Id).Replace("\"Ana\"", "\"  \"");
        long before = await server.CountRowsAsync();
        using var add = await api.PostAsync("/api/top/add", nameless, player.Token);
        await AssertProblem(add, HttpStatusCode.BadRequest, "add without a name");
        Assert.Equal(before, await server.CountRowsAsync());

        using var update = await api.PostAsync("/api/top", nameless.Replace("\"  \"", "null"), player.Token);
        Assert.Equal(HttpStatusCode.OK, update.StatusCode);
    }

    /// <summary>
    /// The suffix follows /api/top directly, so one starting with /current reaches the route for a
    /// single player. The percent-encoded cases hold characters that a lenient number parser might
    /// skip or accept: a plus sign, a space, a NUL and digits outside ASCII.
    /// </summary>
    [BackendTheory]
    [InlineData("")]
    [InlineData("?RankType=2")]
    [InlineData("?GameId=5")]
    [InlineData("?GameId=abc&RankType=2")]
    [InlineData("?GameId=0&RankType=2")]
    [InlineData("?GameId=5&RankType=4")]
    [InlineData("?GameId=5&RankType=-1")]
    [InlineData("?GameId=5&RankType=2.0")]
    [InlineData("?GameId=5&RankType=99999999999")]
    [InlineData("?GameId=5&GameId=6&RankType=2")]
    [InlineData("/current?GameId=5&RankType=2")]
    [InlineData("/current?GameId=5&RankType=2&PlayerId=abc")]
    [InlineData("/current?GameId=5&RankType=2&PlayerId=-4")]
    [InlineData("/current?GameId=5&RankType=7&PlayerId=4")]
    [InlineData("?GameId=%2B5&RankType=2")] // a sign
    [InlineData("?GameId=5&RankType=%2B2")]
    [InlineData("?GameId=5%00&RankType=2")] // a trailing NUL
    [InlineData("?GameId=%205&RankType=2")]
    [InlineData("?GameId=5&RankType=%D9%A2")] // ARABIC-INDIC DIGIT TWO
    [InlineData("?GameId=%EF%BC%95&RankType=2")] // FULLWIDTH DIGIT FIVE
    public async Task A_bad_query_is_refused(string suffix)
    {
        using var response = await api.Http.GetAsync("/api/top" + suffix);
        await AssertProblem(response, HttpStatusCode.BadRequest, suffix);
    }

    /// <summary>
    /// The long name has 33 characters, like the one in the bad records. In the raw string \t stays
    /// a JSON escape, so the tab appears only when the server decodes the name.
    /// </summary>
    [BackendTheory]
    [InlineData("""{"name":""}""")]
    [InlineData("""{"name":"   "}""")]
    [InlineData("""{"name":"ThisNameIsFarTooLongForTheBoard12"}""")]
    [InlineData("""{"name":"tab\tname"}""")]
    [InlineData("""{"name":null}""")]
    [InlineData("""{"nickname":"Ana"}""")]
    [InlineData("""["Ana"]""")]
    public async Task A_bad_sign_in_is_refused(string body)
    {
        using var response = await api.PostAsync("/api/auth/local", body, token: null);
        await AssertProblem(response, HttpStatusCode.BadRequest, body);
    }

    [BackendFact]
    public async Task Sign_in_trims_the_name_and_gives_a_new_player_each_time()
    {
        // The same name is used twice, once padded with spaces, and the ids must still differ: a
        // name does not identify a player. An id is a 9 followed by 18 digits.
        var first = await api.SignInAsync("  Linh  ");
        var second = await api.SignInAsync("Linh");
        Assert.Equal("Linh", first.Name);
        Assert.NotEqual(first.Id, second.Id);
        Assert.Matches("^9[0-9]{18}$", first.Id);
    }

    /// <summary>
    /// Checks the status first, with a message naming the case, since a theory runs this for many
    /// inputs. The reply must then be problem JSON that repeats the status in its body and has a
    /// detail that is not empty; a missing detail reads as null and fails too.
    /// </summary>
    static async Task AssertProblem(HttpResponseMessage response, HttpStatusCode status, string because)
    {
        Assert.True(response.StatusCode == status, $"{because}: answered {(int)response.StatusCode}, not {(int)status}");
        Assert.Equal("application/problem+json", response.Content.Headers.ContentType?.MediaType);
        var problem = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        Assert.Equal((int)status, (int)problem["status"]!);
        Assert.False(string.IsNullOrEmpty((string?)problem["detail"]), because);
    }

    /// <summary>
    /// Opens the private check to other tests in the assembly. Being static on a generic class, it
    /// is called from outside through a closed type, such as ValidationTests&lt;SqliteServer&gt;.
    /// </summary>
    internal static Task AssertProblemAsync(HttpResponseMessage response, HttpStatusCode status, string because) =>
        AssertProblem(response, status, because);
}

/// <summary>
/// xUnit does not run the abstract class itself, so each backend needs a sealed class like this
/// one. The class fixture starts one server and shares it among the class's tests.
/// </summary>
public sealed class SqliteValidationTests(SqliteServer server) : ValidationTests<SqliteServer>(server), IClassFixture<SqliteServer>;

[NeedsPostgres]
public sealed class PostgresValidationTests(PostgresServer server) : ValidationTests<PostgresServer>(server), IClassFixture<PostgresServer>;
