namespace Corvane.Engine;

/// <summary>What the Tab key does: walks the uncovered controls in the order in which they are drawn.</summary>
public static class KeyboardNavigation
{
    public static void Move(bool backwards = false)
    {
        var stops = DrawOrder.Objects().Select(target => target.GetEnabled<Control>()).OfType<Control>()
            .Where(control => control is { CanInteract: true, ShowsFeedback: true, TabStop: true } && CanReach(control))
            .ToList();
        if (stops.Count == 0)
        {
            return;
        }

        var current = Input.Focused is { } focused ? stops.IndexOf(focused) : -1;
        var next = current < 0
            ? stops.OfType<TextField>().FirstOrDefault() ?? stops[backwards ? ^1 : 0]
            : stops[(current + stops.Count + (backwards ? -1 : 1)) % stops.Count];
        next.Object.GetInParents<ScrollView>()?.Reveal(next.Object);
        Input.Focus(next, byKeyboard: true);
    }

    /// <summary>True for an uncovered control, and for one that an uncovered scroll view can bring into sight.</summary>
    internal static bool CanReach(Control control) => HitTest.IsExposed(control.Object)
        || (DrawOrder.UnmaskedRect(control.Object).IsEmpty && control.Object.GetInParents<ScrollView>() is { Vertical: true } view
            && HitTest.IsExposed(view.Object));
}
