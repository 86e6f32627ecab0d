namespace Corvane.Driver;

/// <summary>
/// Proves that the member is not stuck: gets back to home, or to the log-in prompt, by Escape, by the controls in sight
/// and by waiting, as a patient member would.
/// </summary>
public sealed class WayHome(AppDriver app)
{
    /// <summary>In the app's seconds: enough for the longest time-out, a chest and a lesson.</summary>
    private const float Patience = 300;

    private readonly Dictionary<string, int> _tries = [];

    /// <param name="member">Who logs in, should the way end at the prompt.</param>
    public void Find(string? member = null)
    {
        for (var deadline = Time.RealNow + Patience; !StaysAt(() => Whereabouts.IsAtHome);)
        {
            if (Time.RealNow > deadline)
            {
                throw app.Failure("there is no way back to home or to the log-in prompt");
            }

            if (!StaysAt(() => Whereabouts.IsAtPrompt))
            {
                TryAWayOut();
            }
            else if (member is null)
            {
                return;
            }
            else
            {
                app.TryTap("#Log In");
                app.Run(1);
                app.TrySubmitLogInForm(member);
                app.Run(3);
            }
        }
    }

    private bool StaysAt(Func<bool> place)
    {
        if (!place())
        {
            return false;
        }

        app.Run(2);
        return place();
    }

    /// <summary>Escape first; then the home tab, and whichever control has been tried least, the frontmost first.</summary>
    private void TryAWayOut()
    {
        var before = Sight.Pressables().ConvertAll(control => control.Target);
        app.Press("Escape");
        app.Run(0.7f);
        var controls = Sight.Pressables();
        if (!controls.Select(control => control.Target).SequenceEqual(before))
        {
            return;
        }

        if (controls.Count > 0)
        {
            var (target, pixel) = Enumerable.Reverse(controls)
                .MinBy(control => (Tries(control.Target), control.Target.Name != "HomeTab"));
            _tries[Whereabouts.NameOf(target)] = Tries(target) + 1;
            Log.Info($"[home] tap {Whereabouts.NameOf(target)}");
            app.Tap(Sight.ToUnits(pixel));
        }

        app.Run(0.7f);
    }

    private int Tries(SceneObject control) => _tries.GetValueOrDefault(Whereabouts.NameOf(control));
}
