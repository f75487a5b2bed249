namespace Tavi.Engine;

/// <summary>Compares the pairs that touch in this physics step with the last step's, and tells their handlers.</summary>
internal sealed class Contacts
{
    private List<Pair> current = [], previous = [];

    public void NoteCollision(Collider a, Collider b)
    {
        if (IsHeard(a) || IsHeard(b)) Note(new(a, b, IsTrigger: false));
    }

    /// <summary>Only colliders with a handler are tested, so a scene full of silent ones costs next to nothing.</summary>
    public void NoteTriggers(ColliderSet set)
    {
        foreach (var heard in set.Members)
        {
            if (!IsHeard(heard)) continue;
            var carrier = Carrier(heard);
            foreach (var other in set.Members)
                if ((heard.IsTrigger || other.IsTrigger) && heard.Overlaps(other) && Carrier(other) != carrier)
                    Note(new(heard, other, IsTrigger: true));
        }
    }

    public void Report()
    {
        foreach (var pair in previous)
            if (pair.IsTrigger && !pair.IsIn(current))
                Tell<ITriggerExitHandler>(pair, static (handler, other) => handler.TriggerExited(other));

        for (var i = 0; i < current.Count; i++)
        {
            var (pair, isNew) = (current[i], !current[i].IsIn(previous));

            // An earlier handler of this step may have taken one of the two away. What never began must not end.
            if (!pair.A.IsRunning || !pair.B.IsRunning)
            {
                if (isNew) current.RemoveAt(i--);
                continue;
            }
            if (pair.IsTrigger && isNew)
                Tell<ITriggerEnterHandler>(pair, static (handler, other) => handler.TriggerEntered(other));
            else if (pair.IsTrigger)
                Tell<ITriggerStayHandler>(pair, static (handler, other) => handler.TriggerStayed(other));
            else if (isNew)
                Tell<ICollisionHandler>(pair, static (handler, other) => handler.Collided(other));
        }

        (current, previous) = (previous, current);
        current.Clear();
    }

    private static SceneObject Carrier(Collider collider) => collider.Body?.Object ?? collider.Object;

    private static bool IsHeard(Collider collider) =>
        (collider.Find<IContactHandler>() ?? collider.Body?.Find<IContactHandler>()) is not null;

    private static void Tell<THandler>(Pair pair, Action<THandler, Collider> deliver) where THandler : class
    {
        TellSide(pair.A, pair.B);
        TellSide(pair.B, pair.A);

        void TellSide(Collider own, Collider other)
        {
            var carrier = Carrier(own);
            own.Object.Send(other, deliver);
            if (carrier != own.Object) carrier.Send(other, deliver);
        }
    }

    private void Note(Pair pair)
    {
        if (!pair.IsIn(current)) current.Add(pair);
    }

    private readonly record struct Pair(Collider A, Collider B, bool IsTrigger)
    {
        public bool IsIn(List<Pair> pairs) => pairs.Contains(this) || pairs.Contains(new(B, A, IsTrigger));
    }
}
