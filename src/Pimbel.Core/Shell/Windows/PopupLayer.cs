using System.Text;

namespace Pimbel.Common;

/// <summary>The one popup for messages and yes-or-no questions. Open it with <see cref="SceneManager.ShowPopup"/>.</summary>
public sealed class PopupLayer : WindowBase
{
    private const string ExtraTextName = "tmp";
    private const string QuietStyle = "cream";
    private const float CaptionOutline = 4;

    /// <summary>A light line would vanish on the cream paper without the kit's cocoa edge.</summary>
    private const float ExtraTextOutline = 2.5f;
    private const float LightInk = 0.75f;
    private const string RibbonStyle = "blue";
    private const string WarningStyle = "red";
    private const string BuyStyle = "orange";
    private const float PricedLabelShift = 27;

    public PopupType popupType;

    // Bound by the template.
    private PopupFrame frame = null!;
    private SceneObject generalContent = null!;
    private SceneObject quitContent = null!;
    private SceneObject warningTag = null!;
    private SceneObject general = null!;
    private SceneObject confirm = null!;
    private SceneObject login = null!;
    private Label generalText = null!;
    private Label generalOk = null!;
    private Label confirmOk = null!;
    private Label cancel = null!;
    private Label _labelAdditinalText = null!;
    private Sprite _spImg = null!;
    private Sprite ribbon = null!;
    private Label title = null!;
    private Sprite sign = null!;
    private Sprite priceIcon = null!;

    private Action? actionOk;
    private Action? actionCancel;

    public enum PopupType
    {
        GENERAL,
        CONFIRM,
        APPLICATION_QUIT,
        LOGIN,
        GUEST_CONFIRM,
        CONFIRM_WITH_IMAGE,
    }

    /// <summary>The places in the parameter array, which may end early.</summary>
    private enum Parameter
    {
        Message,
        Type,
        Ok,
        Cancel,
        Pivot,
        Atlas,
        Sprite,
        SecondText,
        Warning,
    }

    public string GeneralText
    {
        get => generalText.Text;
        set
        {
            generalText.Text = WellFormed(value);
            Resize();
        }
    }

    /// <summary>The login arrangement has to be answered.</summary>
    public override bool Closeable => confirm.ActiveSelf || general.ActiveSelf;

    // In the intro a popup's object is used again, so everything is set anew here.
    public override void Initialize(object?[]? param)
    {
        base.Initialize(param);
        popupType = Read<PopupType>(Parameter.Type);
        actionOk = Read<Action>(Parameter.Ok);
        actionCancel = Read<Action>(Parameter.Cancel);
        generalText.Align = Read<Pivot?>(Parameter.Pivot) ?? Pivot.Center;

        ShowPopupInfo();
        ShowImage(Read<string>(Parameter.Atlas), Read<string>(Parameter.Sprite));
        ShowSecondText(Read<string>(Parameter.SecondText));
        SetWarningTag(Read<bool>(Parameter.Warning));
        RemoveExtraTexts();
        GeneralText = Read<object>(Parameter.Message)?.ToString() ?? "";
        Show();

        T? Read<T>(Parameter place) => GetParameter<T>((int)place, param);
    }

    public override void CloseByButton()
    {
        if (confirm.ActiveSelf)
            Cancel();
        else if (general.ActiveSelf)
            Ok();
    }

    // The callbacks run once the popup is gone, so that they can open the next layer.
    public void Ok() => CloseSelf(actionOk);

    public void Cancel() => CloseSelf(actionCancel);

    public void Close() => CloseSelf();

    /// <summary>Takes a text, or the key of one.</summary>
    public PopupLayer ChangeOkText(string txt)
    {
        generalOk.Text = confirmOk.Text = Localization.Get(txt);
        return this;
    }

    /// <inheritdoc cref="ChangeOkText"/>
    public PopupLayer ChangeCancelText(string txt)
    {
        cancel.Text = Localization.Get(txt);
        return this;
    }

    /// <summary>What needs a warning must not look like the way on, so its button and its ribbon turn red.</summary>
    public void SetWarningTag(bool active)
    {
        warningTag.SetActive(active);
        sign.SetActive(!active);
        if (active)
            SetTitle("Text.Popup.Warning", sign.SpriteName, WarningStyle);
        Paint(confirmOk, active ? WarningStyle : "green");
        Paint(cancel, QuietStyle);
    }

    /// <summary>Names the popup in its ribbon, under the sign of <paramref name="signName"/> (a <c>popup_sign_</c> name).</summary>
    /// <param name="text">A text, or the key of one.</param>
    public PopupLayer SetTitle(string text, string? signName = null, string style = RibbonStyle)
    {
        title.Text = Localization.Get(text);
        ribbon.SpriteName = $"kit_ribbon_{style}";
        if (signName != null)
            sign.SpriteName = signName.StartsWith(SignPrefix, StringComparison.Ordinal) ? signName : SignPrefix + signName;
        return this;
    }

    /// <summary>A smaller line under the message, such as the size of a download or a price.</summary>
    public PopupLayer SetSecondText(string text)
    {
        ShowSecondText(text);
        Resize();
        return this;
    }

    /// <summary>
    /// Turns a question into an offer: the goods drawn above it, and the answer that buys an orange button with the price on it.
    /// </summary>
    public PopupLayer ShowOffer(GoodsType goods, GoodsType currency, double price)
    {
        sign.Object.Parent!.SetActive(false);
        _spImg.SetActive(true);
        PimbelUtils.SetGoodsSprite(goods, _spImg);
        SetTitle("Text.Popup.Purchase", style: BuyStyle);
        Paint(confirmOk, BuyStyle);
        priceIcon.SetActive(true);
        PimbelUtils.SetGoodsSprite(currency, priceIcon);
        confirmOk.Text = Readout.Amount(price);
        confirmOk.Object.LocalX = PricedLabelShift;
        Resize();
        return this;
    }

    /// <summary>For a question to which the second answer is the one that we advise.</summary>
    public void AdviseCancel()
    {
        Paint(confirmOk, QuietStyle);
        Paint(cancel, "green");
    }

    public void DisableButtons()
    {
        confirm.SetActive(false);
        general.SetActive(false);
    }

    /// <summary>Adds a line in its own size and colour under the message.</summary>
    public void AdditionalText(int size, float r, float g, float b, float a, string text)
    {
        var label = PimbelUtils.CopyObject(generalText.Object).GetComponent<Label>();
        label.Object.Name = ExtraTextName;
        label.FontSize = size;
        label.Color = new Color(r, g, b, a);
        if (IsLight(label.Color))
            label.Outline = ExtraTextOutline;
        label.Text = text;
        Resize();
    }

    /// <summary>Fits the frame to what it holds.</summary>
    public void Resize() => frame.FitTo(popupType == PopupType.APPLICATION_QUIT ? quitContent : generalContent);

    private static bool IsLight(Color ink) => 0.3f * ink.R + 0.59f * ink.G + 0.11f * ink.B >= LightInk;

    // Half a surrogate pair, as in a nickname that was cut short, becomes the replacement character.
    private static string WellFormed(string text) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));

    private static void Paint(Label caption, string style)
    {
        caption.Object.Parent!.GetComponent<Sprite>().SpriteName = $"kit_button_{style}";
        (caption.Color, caption.Outline) = style == QuietStyle ? (caption.OutlineColor, 0) : (Color.White, CaptionOutline);
    }

    private const string SignPrefix = "popup_sign_";

    private static (string Title, string Sign) HeadingOf(PopupType type) => type switch
    {
        PopupType.GENERAL => ("Text.Popup.Notice", "notice"),
        PopupType.LOGIN => ("Text.Popup.Login", "login"),
        PopupType.GUEST_CONFIRM => ("Text.Popup.GuestTitle", "guest"),
        PopupType.APPLICATION_QUIT => ("Text.Popup.QuitTitle", "notice"),
        _ => ("Text.Popup.Question", "question"),
    };

    private void ShowPopupInfo()
    {
        var (heading, signName) = HeadingOf(popupType);
        SetTitle(heading, signName);
        priceIcon.SetActive(false);
        confirmOk.Object.LocalX = 0;
        general.SetActive(popupType == PopupType.GENERAL);
        login.SetActive(popupType == PopupType.LOGIN);
        confirm.SetActive(popupType is not (PopupType.GENERAL or PopupType.LOGIN));
        quitContent.SetActive(popupType == PopupType.APPLICATION_QUIT);
        generalContent.SetActive(popupType != PopupType.APPLICATION_QUIT);
        ChangeOkText("Text.Popup.Ok").ChangeCancelText("Text.Popup.Cancel");
    }

    private void ShowImage(string? atlasName, string? spriteName)
    {
        // A picture says more than the sign, so the two never stand together.
        sign.Object.Parent!.SetActive(string.IsNullOrEmpty(spriteName));
        _spImg.SetActive(!string.IsNullOrEmpty(spriteName));
        _spImg.Atlas = atlasName;
        _spImg.SpriteName = spriteName;
    }

    private void ShowSecondText(string? text)
    {
        _labelAdditinalText.SetActive(!string.IsNullOrEmpty(text));
        _labelAdditinalText.Text = text ?? "";
    }

    private void RemoveExtraTexts()
    {
        while (generalContent.Find(ExtraTextName) is { } extra)
            extra.DestroyNow();
    }
}
