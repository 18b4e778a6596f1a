/*
 * Models a running match, with its phase, limits, times and players. A player's UserMatch can
 * arrive encrypted: Decrypt goes from Base64 to bytes, to JSON text and then to the object, so
 * userMatch is filled only after that call.
 */
using System.Security.Cryptography;
using System.Text;

namespace Pimbel.Model;

/// <summary>The live state of a running match.</summary>
public class MatchState
{
    public MatchStateCode code { get; set; }
    public List<MatchPlayer>? players { get; set; }
    public string? inviterMid { get; set; }
    public int maxPlayer { get; set; }
    public int timeLimit { get; set; }
    public int removableBlocks { get; set; }
    public long beginTime { get; set; }
    public long endTime { get; set; }
    public bool rematchable { get; set; }
    public bool savable { get; set; }

    /// <summary>
    /// Null when there is no player list or nobody in it has this mid.
    /// </summary>
    public MatchPlayer? GetPlayer(string? mid) => players?.Find(player => player.mid == mid);
}

public class MatchPlayer
{
    public string? mid { get; set; }
    public bool ready { get; set; }
    public bool online { get; set; }
    public int removedBlocks { get; set; }
    public long playTime { get; set; }
    public bool winner { get; set; }
    public string? encryptedInfo { get; set; }
    public string? userMatchJson { get; set; }
    public UserMatch? userMatch { get; set; }
    public string? readyParam { get; set; }

    /// <summary>Fills <see cref="userMatch"/> from the Base64 <see cref="encryptedInfo"/>, once. The caller owns the key.</summary>
    public void Decrypt(ICryptoTransform? decryptor)
    {
        // userMatchJson marks the work as done, so a repeated call costs nothing. Without a key or
        // data nothing changes, and a later call can still do it.
        if (decryptor is null || encryptedInfo is null || userMatchJson is not null)
            return;

        var encrypted = Convert.FromBase64String(encryptedInfo);
        // The whole message goes through as one final block, so the transform must stand at the
        // start of a message.
        userMatchJson = Encoding.UTF8.GetString(decryptor.TransformFinalBlock(encrypted, 0, encrypted.Length));
        userMatch = JsonAliasMapper.ToObject<UserMatch>(userMatchJson);
    }
}

public enum MatchStateCode
{
    EMPTY = 0,
    WAITING_INVITEES = 1,
    WAITING_MM = 2,
    READY0 = 3,
    READY1 = 4,
    COUNTDOWN = 5,
    PLAYING = 6,
    END = 7,
    WAITING_REMATCH = 8,
    REMATCH = 9,
    CLOSED = 10,
    CANCELED = 11,
    WAITING_REMATCH_PLAYERS = 12,
}
