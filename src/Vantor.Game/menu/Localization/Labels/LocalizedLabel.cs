namespace Quelt.Localization;

/// <summary>Shows the text of an id on the text beside it: when it starts, and at every refresh.</summary>
public class LocalizedLabel : FontLabel, ILocalizedLabel
{
    /// <summary>While it is empty, the display keeps whatever text it has.</summary>
    public string localizationId = "";

    /// <summary>Without parameters the text is shown as stored, braces included.</summary>
    public string[]? localizationParams = [];

    /// <summary>The font size for a string whose size factor is 1.</summary>
    public float referenceSize = 1;

    private bool isExplicitlySet;
    private float currentSizeMod = 1;

    public string text => Display.Text;

    protected virtual string MissingText => LocalizationManager.MissingId(localizationId);

    protected virtual bool SetsFontSize => true;

    private float ScaledSize => MathF.Floor(referenceSize * currentSizeMod);

    public virtual string GetTag() => "[LocalizedLabel] ";

    public override void Refresh()
    {
        base.Refresh();
        if (!isExplicitlySet && !string.IsNullOrEmpty(localizationId))
        {
            RefreshText();
        }
    }

    public void Refresh(bool clearExplicit)
    {
        isExplicitlySet &= !clearExplicit;
        Refresh();
    }

    public void Refresh(string id) => Refresh(id, localizationParams);

    public void Refresh(string id, string[]? locParams)
    {
        localizationId = id;
        localizationParams = locParams;
        Refresh(clearExplicit: true);
    }

    public void RefreshParams(string[]? locParams) => Refresh(localizationId, locParams);

    public void RefreshExplicit(string text)
    {
        isExplicitlySet = true;
        Display.Text = text;
    }

    public bool IsReferenceSizeMatched() => Maths.Approximately(Display.FontSize, ScaledSize);

    public void MatchReferenceSizeToCurrent() => referenceSize = Display.FontSize / currentSizeMod;

    private void RefreshText()
    {
        if (LocalizationManager.Get(localizationId) is not { } found)
        {
            Log.Warning($"{GetTag()}There is no text '{localizationId}' for '{Owner.Path}'.");
            Display.Text = MissingText;
            return;
        }

        if (SetsFontSize)
        {
            currentSizeMod = found.sizeMod;
            Display.FontSize = ScaledSize;
        }

        bool hasParameters = localizationParams is { Length: > 0 };
        Display.Text = hasParameters ? LocalizationManager.GetText(found.id, localizationParams) : found.text;
    }
}
