namespace Norvane.Ui;

/// <summary>
/// A pixel element that can be clicked. It keeps the state and calls one callback for each change; a subclass only
/// changes its looks. Operations answer whether anything changed.
/// </summary>
public abstract class SelectableElement : SelfSizedElement, TooltipListener
{
    public enum PreStatus
    {
        None,
        Hover,
        Press,
    }

    protected SelectableElement(string? treeNodeName = null) =>
        handler = TreeNodeRender.Instantiate(
            this,
            treeNodeName is null ? "SelectableElement" : $"SelectableElement ({treeNodeName})"
        );

    public TreeNodeRender handler { get; }

    // The root node carries the element's size, though its plate and caption are laid out on nodes of their own: a
    // tooltip keeps off what it tells about by that node, and one told about a node with no size hung over its button.
    public int widthPixels
    {
        get;
        protected set
        {
            field = value;
            handler.Resize(value, heightPixels);
        }
    }

    public int heightPixels
    {
        get;
        protected set
        {
            field = value;
            handler.Resize(widthPixels, value);
        }
    }
    public PreStatus currentPreStatus { get; private set; }
    public bool isSelected { get; private set; }
    public bool isDisabled { get; private set; }
    public bool isHidden { get; private set; }

    /// <summary>A click counts only after the button has been held for <see cref="holdDuration"/> seconds.</summary>
    public bool requiresHold { get; private set; }
    public float holdDuration { get; private set; } = 1.25f;

    public abstract void Validate();

    public virtual void ResizePixels(int width, int height)
    {
        (widthPixels, heightPixels) = (width, height);
        Validate();
    }

    public SelectableElement SetRequiresHold(bool value, float duration = 0)
    {
        requiresHold = value;
        if (duration > 0)
            holdDuration = duration;
        return this;
    }

    public bool Hover() => Become(PreStatus.Hover, OnHover);

    public bool Press() => Become(PreStatus.Press, OnPress);

    public bool Defocus() => Become(PreStatus.None, OnDefocus);

    public bool Select()
    {
        if (isSelected)
            return false;
        isSelected = true;
        OnSelect();
        return true;
    }

    public bool Deselect()
    {
        if (!isSelected)
            return false;
        isSelected = false;
        OnDeselect();
        return true;
    }

    public void Reset()
    {
        Deselect();
        Defocus();
        OnReset();
    }

    public bool Disable() => SetDisabled(true);

    public bool Enable() => SetDisabled(false);

    public bool SetDisabled(bool isDisabled)
    {
        if (this.isDisabled == isDisabled)
            return false;
        this.isDisabled = isDisabled;
        return ResetThen(isDisabled ? OnDisable : OnEnable);
    }

    public bool Hide() => SetHidden(true);

    public bool Show() => SetHidden(false);

    public bool SetHidden(bool isHidden)
    {
        if (this.isHidden == isHidden)
            return false;
        this.isHidden = isHidden;
        return ResetThen(isHidden ? OnHide : OnShow);
    }

    public virtual bool HasTooltip() => false;

    public virtual RichText? GetTooltip() => null;

    public virtual RichText? GetTooltipAdvanced() => GetTooltip();

    // The first three run before the status changes, the next two after the flag has.

    protected abstract void OnDefocus();

    protected abstract void OnHover();

    protected abstract void OnPress();

    protected abstract void OnSelect();

    protected abstract void OnDeselect();

    protected abstract void OnReset();

    protected abstract void OnDisable();

    protected abstract void OnEnable();

    protected abstract void OnHide();

    protected abstract void OnShow();

    bool Become(PreStatus status, Action callback)
    {
        if (currentPreStatus == status)
            return false;
        callback();
        currentPreStatus = status;
        return true;
    }

    bool ResetThen(Action callback)
    {
        Reset();
        callback();
        return true;
    }
}
