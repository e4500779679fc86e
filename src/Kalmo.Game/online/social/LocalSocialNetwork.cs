using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace KALMO;

/// <summary>
/// The social network of this computer: the player picks a name from those who played here or types a new one, the
/// friends are the other names, and each picture is drawn from its player's id. The names and who is logged in are
/// kept in a file in the save folder, so a login lasts from run to run. Tests can make it go offline, fail its
/// queries, or hold its replies back.
/// </summary>
public sealed class LocalSocialNetwork(string path) : ISocialNetwork
{
    public const int MAX_NAME_LENGTH = 16;

    readonly HeldReplies m_replies = new();
    Roster m_roster = Load(path);

    public bool IsOffline { get; set; }
    public bool FailsQueries { get; set; }

    /// <summary>While set, replies wait; clearing it lets them all arrive in the next frame.</summary>
    public bool IsStalled { get => m_replies.IsStalled; set => m_replies.IsStalled = value; }

    public bool IsReachable => !IsOffline;

    public bool IsLoggedIn => Player(m_roster.current) != null;

    /// <summary>The players of this computer, in the order they first came.</summary>
    public IReadOnlyList<FBHandler.FBUserInfo> Players => [.. m_roster.players.Select(player => new FBHandler.FBUserInfo(player.id, player.name))];

    public void GetUserAndFriends(Action<string?, FBHandler.FBUserInfo?, FBHandler.FBUserInfo[]?> reply)
    {
        var user = Player(m_roster.current);
        if (IsOffline || FailsQueries || user == null)
        {
            var error = IsOffline ? "The network is offline" : user == null ? "Not logged in" : "The query failed";
            Answer(() => reply(error, null, null));
            return;
        }
        var friends = m_roster.players.Where(player => player.id != user.id).Select(player => new FBHandler.FBUserInfo(player.id, player.name)).ToArray();
        Answer(() => reply(null, new(user.id, user.name), friends));
    }

    public void GetPicture(string facebookID, int size, Action<Sprite?> reply)
    {
        if (IsOffline || FailsQueries || Player(facebookID) == null)
            Answer(() => reply(null));
        else
            Answer(() => reply(Avatar(facebookID)));
    }

    /// <summary>Opens the popup that picks the player; a scene without it cannot log in.</summary>
    public void LogIn(Action<string?> reply)
    {
        if (IsOffline)
        {
            Answer(() => reply("The network is offline"));
            return;
        }
        if (!MenuHandler.TryGetInstance(out var menus) || !menus.HasMenu<SocialLoginMenu>())
        {
            Answer(() => reply("This screen has no login"));
            return;
        }
        SocialLoginMenu.Show();
        var menu = SocialLoginMenu.GetInstance();
        if (menu == null || !SocialLoginMenu.IsOpen)
            Answer(() => reply("The login screen cannot open now"));
        else
            menu.Init(Players, name => Answer(() => reply(name == null ? "Cancelled" : LogInAs(name))));
    }

    /// <summary>Logs in the player of that name, new to this computer or not; the error is none on success.</summary>
    public string? LogInAs(string name)
    {
        name = Tidy(name);
        if (name.Length == 0)
            return "No name";
        var player = m_roster.players.FirstOrDefault(known => string.Equals(known.name, name, StringComparison.CurrentCultureIgnoreCase));
        if (player == null)
            m_roster.players.Add(player = new() { id = NewID(), name = name });
        m_roster.current = player.id;
        return Save();
    }

    public void LogOut()
    {
        m_roster.current = null;
        Save();
    }

    /// <summary>Spaces closed up, controls left out, and at most <see cref="MAX_NAME_LENGTH"/> UTF-16 units.</summary>
    public static string Tidy(string name)
    {
        var words = new string([.. name.Where(letter => !char.IsControl(letter))]).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var tidy = string.Join(' ', words);
        if (tidy.Length <= MAX_NAME_LENGTH)
            return tidy;
        // Half of a pair would be written to the file as a replacement character, and the name read back would differ.
        var length = char.IsLowSurrogate(tidy[MAX_NAME_LENGTH]) ? MAX_NAME_LENGTH - 1 : MAX_NAME_LENGTH;
        return tidy[..length].TrimEnd();
    }

    /// <summary>
    /// A face of the player's own colour: a mirrored pattern of squares on a round ground with a white rim, the same for
    /// one id every time. It is round of itself, so that it sits on the map, where nothing cuts it round, as in the lists.
    /// </summary>
    public static Sprite Avatar(string facebookID)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(facebookID));
        var hue = hash[0] * 360 / 256;
        var svg = new StringBuilder().Append(CultureInfo.InvariantCulture, $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="256" height="256" viewBox="0 0 10 10">
            <circle cx="5" cy="5" r="4.55" fill="hsl({hue},55%,58%)" stroke="#ffffff" stroke-width="0.8"/>
            """);
        for (var row = 0; row < 5; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if ((hash[1 + row * 3 + column] & 1) == 0)
                    continue;
                foreach (var x in column == 2 ? [column] : new[] { column, 4 - column })
                    svg.Append(CultureInfo.InvariantCulture, $"""<rect x="{2.5 + x}" y="{2.5 + row}" width="1.02" height="1.02" fill="hsl({hue},60%,28%)"/>""");
            }
        }
        svg.Append("</svg>");
        return Sprite.FromSvg("Avatar-" + facebookID, svg.ToString());
    }

    void Answer(Action reply) => m_replies.Send(reply);

    Entry? Player(string? id) => id == null ? null : m_roster.players.FirstOrDefault(player => player.id == id);

    static string NewID() => "p" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    string? Save()
    {
        try
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(m_roster));
            return null;
        }
        catch (Exception failure) when (AtomicFile.IsStorageError(failure))
        {
            return "The names of this computer cannot be written: " + failure.Message;
        }
    }

    static Roster Load(string path)
    {
        try
        {
            if (File.Exists(path) && JsonSerializer.Deserialize<Roster>(File.ReadAllBytes(path)) is { } roster)
            {
                roster.players.RemoveAll(player => string.IsNullOrEmpty(player.id) || Tidy(player.name ?? "").Length == 0);
                return roster;
            }
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsStorageError(failure))
        {
            Log.Warning($"The names of this computer cannot be read, so nobody is logged in: {failure.Message}");
        }
        return new();
    }

    sealed class Roster
    {
        public string? current { get; set; }
        public List<Entry> players { get; set; } = [];
    }

    sealed class Entry
    {
        public string id { get; set; } = "";
        public string name { get; set; } = "";
    }
}
