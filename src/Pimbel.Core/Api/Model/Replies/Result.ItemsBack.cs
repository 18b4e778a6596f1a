namespace Pimbel.Model;

// What a stage's details say of the items that a lost stage gives back, which the session keeps for the ready and the fail screens.
public partial class Result
{
    public Event? itemIsBackEvent { get; set; }
}
