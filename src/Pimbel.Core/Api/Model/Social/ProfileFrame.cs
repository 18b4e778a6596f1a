/*
 * Plain records for a frame and a player's picture, each with a sort number and a flag for new
 * entries.
 */
namespace Pimbel;

public class ProfileFrame
{
    public string? frameId { get; set; }
    public int order { get; set; }
    public bool isNew { get; set; }
}

public class UserProfilePicture
{
    public string? mid { get; set; }
    public string? id { get; set; }
    public int order { get; set; }
    public bool newItem { get; set; }
    public DateTime creatDtm { get; set; }
}
