namespace Pimbel;

/// <summary>
/// How the base tells the features of something without knowing them: it raises a notice, and whichever feature registered for
/// its type hears it.
/// </summary>
public static class Notices
{
    public static void Raise<T>(T notice) => ClientFeatures.Game.Raise(notice);
}

/// <summary>The player asks to buy more of a currency, from its counter or from a lack of it; the shop opens at its tab.</summary>
public sealed record CurrencyShopAsked(GoodsType Currency);

/// <summary>The counters of coins and gems show what may be old: a new user has come in, or a header has started.</summary>
public sealed record CountersStale;

/// <summary>The item gacha's offer has changed.</summary>
public sealed record ItemGachaChanged(ItemGachaInfo? Gacha);

/// <summary>The back key was pressed in a stage, with nothing open to close.</summary>
public sealed record BackKeyInStage;

/// <summary>The information screen has taken the details of the stage that the player chose, before the stage's own state is set.</summary>
public sealed record StageDetailTaken;

/// <summary>The player closed the clear or the fail screen with its close button.</summary>
public sealed record StageResultClosed;

/// <summary>A played stage's result is about to be sent to the server.</summary>
public sealed record StageResultSending;

/// <summary>A played stage's result is being noted for the map, which shows it when the player returns.</summary>
public sealed record StageNotedForMap(GameResult Result);

/// <summary>A friend shows another Mopple than before, and every display of that friend is to follow.</summary>
public sealed record FriendMoppleChanged(string FriendId, string? MoppleId);

/// <summary>The player has, or no longer has, a new frame or profile picture to see.</summary>
public sealed record ProfileNewsChanged(bool IsNew);

/// <summary>The player taps a member's picture to see their card, or their own picture, without a member, to see their own.</summary>
public sealed record MemberCardAsked(GameFriend? Member, SceneManager.HidePrevLayerType Hide);

/// <summary>The intro has taken the login reply, before it checks the downloads.</summary>
public sealed record LoginTaken(Result Login);

/// <summary>A new game starts on the intro, after a first start or a return to the title: caches of the last one are stale.</summary>
public sealed record GameStarting;

/// <summary>The loading card of the player's equipment is shown, with its slots still to fill.</summary>
public sealed record LoadingEquipmentShown(SceneObject Card, User User);

/// <summary>The server has spent a pass on the current stage, and its reward is about to show.</summary>
public sealed record StagePassSpent(StagePassApiResult Reply);

/// <summary>The pass's reward is shown, with a mark that the feature whose goods it shows hides or shows by what the player holds.</summary>
public sealed record StagePassRewardShown(SceneObject Mark);

/// <summary>The server refused a stage for want of boarding passes, and the player is on the way to buy some.</summary>
public sealed record BoardingPassesLacking;

/// <summary>A successful reply has been applied to the session, before the caller hears of it; any reply, of any shape.</summary>
public sealed record ReplyApplied(ApiResult Reply);

/// <summary>The lobby's menu is about to be laid out from the world reply that the lobby was entered with; a later refresh raises none.</summary>
public sealed record LobbyMenuFilling(Menu Menu);

/// <summary>The lobby's menu has been laid out from the world reply that the lobby was entered with, and its balloons are on their way.</summary>
public sealed record LobbyMenuFilled(Menu Menu, Result Result);

/// <summary>The lobby's menu has started before any world reply laid it out, with its buttons of the day still hidden.</summary>
public sealed record LobbyMenuStarting(Menu Menu);

/// <summary>A menu's counters have been shown afresh, and the marks on its buttons that they go with may be old.</summary>
public sealed record MenuMarksStale(Menu Menu);

/// <summary>A stage's start or its details came with a sale for the player, to be offered at once.</summary>
public sealed record ConditionalSaleOffered(ConditionalSale Sale);

/// <summary>A purchase has been settled and credited; what the counters show is the reply's.</summary>
public sealed record PurchaseSettled(GoodsType Goods);

/// <summary>A greeting that ends the lobby's greetings was due, so the later ones are not asked on this visit.</summary>
public sealed record GreetingsEnded;

/// <summary>The player's walk on the map has reached a new stage, before the stage's reward shows.</summary>
public sealed record StageWalkEnded(int Stage);

/// <summary>A gift just given is to be told over the screen by a banner that goes by itself, under a text of the giver's.</summary>
public sealed record GiftAnnounced(Goods Gift, string Text);
