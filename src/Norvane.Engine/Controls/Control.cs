/*
 * Keeps a hover and a press flag, works out one state from them and paints it on the graphics. The
 * pointer and selection handlers, enabling, disabling and the look's setters all end in ShowState,
 * which reads State afresh and passes it to Show; the state itself is not stored. Whatever changes
 * an input of State must therefore lead to ShowState, or the graphics keep their old look. Until
 * the control is attached, settings are stored without being shown.
 */
namespace Norvane.Engine.Controls;

/// <summary>What buttons, sliders and the rest share: they can be switched off, and show the pointer's attention.</summary>
public abstract class Control
    : Component,
        IPointerEnterHandler,
        IPointerExitHandler,
        IPointerDownHandler,
        IPointerUpHandler,
        ISelectHandler,
        IDeselectHandler
{
    private bool isHovered;
    private bool isPressed;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            if (!value)
                GiveUpSelection();
            ShowState();
        }
    } = true;

    /// <summary>Whether a press makes this the selected object.</summary>
    public bool TakesFocus { get; set; } = true;

    /// <summary>What shows the state. Unless set, the graphic on the control's own node.</summary>
    public Graphic? TargetGraphic
    {
        get;
        set => Restyle(ref field, value);
    }

    /// <summary>A caption or icon that fades while the control is switched off.</summary>
    public Graphic? FadedWhenOff
    {
        get;
        set => Restyle(ref field, value);
    }

    public Transition Transition
    {
        get;
        set => Restyle(ref field, value);
    } = Transition.Tint;
    public StateTints Tints
    {
        get;
        set => Restyle(ref field, value);
    } = new();
    public StateSprites Sprites
    {
        get;
        set => Restyle(ref field, value);
    } = new();

    /// <summary>
    /// The first match wins: a control that is pressed, hovered and selected shows Pressed, and one
    /// whose fade group bars interaction shows Disabled even while Interactable is true.
    /// </summary>
    public ControlState State =>
        !Interactable || !FadeGroup.AllowsInteraction(Node) ? ControlState.Disabled
        : isPressed ? ControlState.Pressed
        : isHovered ? ControlState.Hovered
        : Pointer.Selected == Node ? ControlState.Selected
        : ControlState.Normal;

    public bool IsUsable => Interactable && IsActiveAndEnabled && FadeGroup.AllowsInteraction(Node);

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        isHovered = true;
        ShowState();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        isHovered = false;
        ShowState();
    }

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        if (!Accepts(pointer))
            return;
        // Set before Select, so that a state shown from OnSelect is already Pressed.
        isPressed = true;
        if (TakesFocus)
            Pointer.Select(Node);
        ShowState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        // Letting go of another button leaves the press as it was. Accepts is not asked, so a
        // control switched off in mid-press still lets go.
        isPressed &= pointer.Button != MouseButton.Left;
        ShowState();
    }

    public virtual void OnSelect() => ShowState();

    public virtual void OnDeselect() => ShowState();

    protected bool Accepts(PointerEvent pointer) => pointer.Button == MouseButton.Left && IsUsable;

    protected override void OnEnable()
    {
        // A graphic set beforehand stays; otherwise the one found goes through Restyle like any
        // other.
        TargetGraphic ??= Node.Get<Graphic>();
        ShowState();
    }

    protected override void OnDisable()
    {
        isPressed = false;
        GiveUpSelection();
        ShowState();
    }

    protected void GiveUpSelection()
    {
        // Setters can run in an object initializer, before the control is attached. A selection
        // held by another node is left alone.
        if (IsAttached && Pointer.Selected == Node)
            Pointer.Select(null);
    }

    /// <summary>
    /// Wipes the state off the current graphics before the setting changes, since Show reaches only
    /// the graphics held at that moment. Replacing the caption of a disabled control puts the old
    /// one back to alpha 1 and fades the new one to 0.5.
    /// </summary>
    private void Restyle<T>(ref T setting, T value)
    {
        if (IsAttached)
            Show(ControlState.Normal, Transition.None);
        setting = value;
        ShowState();
    }

    internal void ShowState()
    {
        if (IsAttached)
            Show(State, Transition);
    }

    private void Show(ControlState state, Transition transition)
    {
        // Tint and override sprite are written whatever the transition, so a change from
        // SpriteSwap to Tint leaves no swapped sprite behind.
        TargetGraphic?.Tint = transition == Transition.Tint ? Tints[state] : Color.White;
        FadedWhenOff?.Tint = Color.White.WithAlpha(state == ControlState.Disabled ? 0.5f : 1);
        if (TargetGraphic is Image image)
            image.OverrideSprite = transition == Transition.SpriteSwap ? Sprites[state] : null;
    }
}
