namespace Pimbel.Support;

// What the Mopple machines' replies must carry.
public static partial class WholeReplies
{
    /// <summary>A draw that was paid for names what it drew, or the machine would close on nothing, as if no draw had been asked for.</summary>
    public static bool Draw(ApiResult reply) =>
        reply is Result { newMopples: [{ moppleId.Length: > 0 }, ..] } or Result { newMopples: null or [], addedMultiSpinUserMopple.moppleId.Length: > 0 };
}
