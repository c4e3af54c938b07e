namespace Zintavo.Drive;

/// <summary>What a person's hands do. Everything goes through the same input as the window's.</summary>
public static class Hands
{
    extension(Driver app)
    {
        /// <summary>Waits until an object with that label or name can be tapped, and taps it.</summary>
        public void Tap(string text)
        {
            Node? node = null;
            app.Until(() => (node = Sight.Tappable(text) ?? app.ScrollTowards(text)) is not null, $"\"{text}\" to tap");
            app.Tap(node!);
        }

        /// <summary>Taps it if it can be tapped now.</summary>
        public bool TryTap(string text)
        {
            if (Sight.Tappable(text) is not { } node) return false;
            app.Tap(node);
            return true;
        }

        /// <summary>Gives something that is sliding in a moment to come to rest, and taps its middle.</summary>
        public void Tap(Node node)
        {
            var seen = (Place: new Vector2(float.NaN), Reach: 0f);
            app.Within(1.5, () =>
            {
                var before = seen;
                seen = (node.Middle(), Vector2.Distance(node.Middle(), node.ToScreen(node.Bounds.Min)));
                return Vector2.Distance(before.Place, seen.Place) < 2 && MathF.Abs(before.Reach - seen.Reach) < 2;
            });
            app.Tap(node.Middle());
        }

        public void Tap(Vector2 at)
        {
            app.Touch(TouchPhase.Began, at);
            app.Touch(TouchPhase.Ended, at);
        }

        public void Drag(Vector2 from, Vector2 to, double seconds)
        {
            app.Touch(TouchPhase.Began, from);
            for (var began = app.Seconds; app.Seconds - began < seconds;)
                app.Touch(TouchPhase.Moved, Vector2.Lerp(from, to, (float)((app.Seconds - began) / seconds)));
            app.Touch(TouchPhase.Moved, to);
            app.Touch(TouchPhase.Ended, to);
        }

        /// <summary>One phase of a touch, and the frame that sees it.</summary>
        public void Touch(TouchPhase phase, Vector2 at)
        {
            app.Host.Input.Touch(phase, at);
            app.Step();
        }

        public void Press(Key key, double seconds = 0)
        {
            app.Hold(key, true);
            app.Wait(Math.Max(seconds, 0.001));
            app.Hold(key, false);
            app.Step();
        }

        /// <summary>Puts a key down or lets it go, without making a frame.</summary>
        public void Hold(Key key, bool down) => app.Host.Input.SetKey(key, down);

        public void Type(string text)
        {
            app.Host.Input.Type(text);
            app.Step();
        }

        // Like a person, drags a list to bring what is wanted into view. The next look finds it.
        Node? ScrollTowards(string text)
        {
            if (Sight.Called(text).FirstOrDefault(node => !node.IsVisible()) is not { } hidden) return null;
            if (hidden.FindAbove<ScrollView>() is not { } view || !view.CanBeTapped()) return null;
            var reach = view.Size / 3;
            app.Drag(view.Middle(), view.Middle() - Vector2.Clamp(hidden.Middle() - view.Middle(), -reach, reach), 0.4);
            return null;
        }
    }
}
