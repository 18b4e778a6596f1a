namespace Pimbel;

/// <summary>The recycling list that screens use; they call <see cref="WrapContent.ResetChildren"/> after refilling it.</summary>
public class UIWrapContentExtend : WrapContent;
