/*
 * Builds the requests for the Mopples, the Tolmos, the treasures and the collection book, one
 * factory method to an endpoint. Nothing is sent here: a method only returns a new request, and
 * the caller sends it and handles the reply. The Mopple calls go to paths under mopple and
 * moppleCollection, while the Tolmo calls go to paths under pet. Even the calls that change
 * something use GET with a parameter table; only the two level-ups use POST, through one shared
 * helper. The four spins also set Needs, which names the reply section that a draw has to bring.
 */
using Table = System.Collections.Generic.Dictionary<string, object?>;

namespace Pimbel.Support;

/// <summary>Mopples, Tolmos, treasures and collections.</summary>
[RequestFactories]
public static class MopplesRequests
{
    public static ApiRequest MoppleMetas() =>
        new("/api/mopple/metas", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest TreasureBook() =>
        new("/api/treasure/book", HttpMethod.Get, null, showLoading: false);

    /// <summary>
    /// The caller's table is passed on unchecked, so its keys must already be the ones that the
    /// endpoint reads.
    /// </summary>
    public static ApiRequest PetSpin(Table? reqParams) =>
        new("/api/mopple/spin", HttpMethod.Get, reqParams, showLoading: false) { Needs = MopplesReplySections.Draw };

    /// <summary>Spins again at the retry price.</summary>
    public static ApiRequest PetSpinRetry(Table? reqParams) =>
        new("/api/mopple/spin/retry", HttpMethod.Get, reqParams, showLoading: false) { Needs = MopplesReplySections.Draw };

    public static ApiRequest PetSpinSuper() =>
        new("/api/mopple/spin/super", HttpMethod.Get, null, showLoading: false) { Needs = MopplesReplySections.Draw };

    /// <summary>
    /// The one spin that asks for the loading display; the other three pass false.
    /// </summary>
    public static ApiRequest PetSpinMulti() =>
        new("/api/mopple/spin/multi", HttpMethod.Get, null, showLoading: true) { Needs = MopplesReplySections.Draw };

    public static ApiRequest PetChange(Table? reqParams) =>
        new("/api/mopple/change", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// A null id still makes an entry, so the key goes into the table with a null value instead of
    /// being left out.
    /// </summary>
    public static ApiRequest UnlockMopple(string? moppleId) =>
        new("/api/mopple/unlockMopple", HttpMethod.Get, new() { ["moppleId"] = moppleId }, showLoading: true);

    public static ApiRequest BasicMopple() =>
        new("/api/mopple/basicMopples", HttpMethod.Get, null, showLoading: false);

    /// <summary>
    /// Names its Mopple in the table, unlike SetBasicTolmo, which sends no parameters.
    /// </summary>
    public static ApiRequest SetBasicMopple(string? moppleId) =>
        new("/api/mopple/setBasicMopple", HttpMethod.Get, new() { ["moppleId"] = moppleId }, showLoading: true);

    public static ApiRequest MoppleCollectionData() =>
        new("/api/moppleCollection/list", HttpMethod.Get, null, showLoading: false);

    public static ApiRequest CollectionRewardHistory() =>
        new("/api/moppleCollection/history", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The server's key is "id", not the parameter's name. The group reward needs nothing more,
    /// since a theme collection is completed by a single claim.
    /// </summary>
    public static ApiRequest ReceiveCollectionReward_Group(int collectionId) =>
        new("/api/moppleCollection/reward/group", HttpMethod.Get, new() { ["id"] = collectionId }, showLoading: true);

    /// <summary>
    /// A LEVEL_UP collection has a list of rewards, so the id alone would not tell which one is
    /// claimed; the level picks it out. Rows of the LEVEL_MAX kind claim through here too.
    /// </summary>
    public static ApiRequest ReceiveCollectionReward_Level(int collectionId, int moppleLevel)
    {
        var table = new Table { ["id"] = collectionId, ["level"] = moppleLevel };
        return new("/api/moppleCollection/reward/level", HttpMethod.Get, table, showLoading: true);
    }

    public static ApiRequest GetTolmoInventory() =>
        new("/api/pet/inventory", HttpMethod.Get, null, showLoading: true);

    /// <summary>
    /// The id travels as "petId", as in UnlockTolmo: the endpoint's key keeps to the path's
    /// wording, not to the method's.
    /// </summary>
    public static ApiRequest ChangeTolmo(string? tolmoId) =>
        new("/api/pet/change", HttpMethod.Get, new() { ["petId"] = tolmoId }, showLoading: true);

    public static ApiRequest UnlockTolmo(string? id) =>
        new("/api/pet/unlockPet", HttpMethod.Get, new() { ["petId"] = id }, showLoading: true);

    public static ApiRequest SetBasicTolmo() =>
        new("/api/pet/setBasicPet", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest GetTolmoMetas() =>
        new("/api/pet/metas", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest MyTreasure() =>
        new("/api/treasure/myTreasure", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest TreasureChange(Table? reqParams) =>
        new("/api/treasure/changeSlot", HttpMethod.Get, reqParams, showLoading: true);

    /// <summary>
    /// The caller chooses the reply type, which must derive from ApiResult and have a parameterless
    /// constructor.
    /// </summary>
    public static ApiRequest<T> MoppleReceiveProduct<T>(string? moppleId)
        where T : ApiResult, new() =>
        new("/api/mopple/receiveProductReward", HttpMethod.Get, new() { ["moppleId"] = moppleId }, showLoading: true);

    public static ApiRequest<T> GetMoppleExpTable<T>()
        where T : ApiResult, new() =>
        new("/api/mopple/moppleExpMap", HttpMethod.Get, null, showLoading: true);

    public static ApiRequest<T> LevelUpMopple<T>(MoppleLevelUpParam param)
        where T : ApiResult, new() => LevelUp<T>("/api/mopple/levelUpMopple", param);

    /// <summary>
    /// Takes the same parameter type as the Mopples' level-up, so the Tolmo's id is sent under
    /// "targetMoppleId" as well; only the path tells the two apart.
    /// </summary>
    public static ApiRequest<T> LevelUpTolmo<T>(MoppleLevelUpParam param)
        where T : ApiResult, new() => LevelUp<T>("/api/pet/levelUp", param);

    /// <summary>
    /// Both level-ups meet here so that their tables stay alike. The parameter is read at once, so
    /// a null one throws before there is any request.
    /// </summary>
    private static ApiRequest<T> LevelUp<T>(string path, MoppleLevelUpParam param)
        where T : ApiResult, new()
    {
        var table = new Table { ["targetMoppleId"] = param.targetMoppleId, ["materialInfos"] = param.materialInfos };
        return new(path, HttpMethod.Post, table, showLoading: true);
    }
}
