namespace Vantor.Game.Menu;

/// <summary>A screen of the menu. An override of a show or hide step calls the base step, which reports to the menu.</summary>
public class Pane : Component, IEscapeBackable
{
    public PaneType type;
    public bool hasTopBar = true;
    public bool hasBackOnTopBar = true;
    public bool isInitialized;
    public float showTime;
    public float hideTime;

    public virtual void EscapeButtonAction()
    {
        if (MenuControl.InputEnabled)
        {
            Back();
        }
    }

    /// <summary>Builds the screen's content, once, before its object is first activated.</summary>
    public virtual void Init() => isInitialized = true;

    /// <summary>Redraws the screen from the player's data.</summary>
    public virtual void Refresh()
    {
    }

    public virtual void WillShow()
    {
        if (!isInitialized)
        {
            Init();
        }

        Owner.SetActive(true);
    }

    public virtual void StartShow()
    {
    }

    public virtual void ShowFinished() => MenuControl.Current.PaneShown(this);

    public virtual void WillHide() => MenuControl.Current.PaneWillHide(this);

    public virtual void StartHide()
    {
    }

    public virtual void HideFinished()
    {
        Owner.SetActive(false);
        MenuControl.Current.PaneHidden(this);
    }

    public virtual void Show()
    {
        WillShow();
        StartShow();
        CallLater(nameof(ShowFinished), showTime);
    }

    public virtual void Hide()
    {
        WillHide();
        StartHide();
        CallLater(nameof(HideFinished), hideTime);
    }

    /// <summary>False keeps the player here: going back then calls <see cref="PrepareToHide"/> instead.</summary>
    public virtual bool CanHide() => true;

    public virtual void PrepareToHide()
    {
    }

    public virtual void Back() => MenuControl.Current.GoBack();

    public virtual void WillDestroy()
    {
    }

    public virtual string GetTag() => $"[{GetType().Name}] ";

    protected override void OnDestroy() => WillDestroy();
}
