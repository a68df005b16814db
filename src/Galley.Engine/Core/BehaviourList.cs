namespace Galley.Engine.Core;

// A registration-ordered list of behaviours for one per-frame hook. Removal leaves a hole (safe while the loop runs);
// holes are squeezed out at the end of the frame, so steady state allocates nothing.
sealed class BehaviourList
{
    public enum Hook { Update, FixedUpdate, LateUpdate }

    readonly Hook _hook;
    Behaviour?[] _items = new Behaviour?[64];
    int _count, _holes;

    public BehaviourList(Hook hook) => _hook = hook;

    public int Count => _count;
    public Behaviour? this[int i] => _items[i];

    ref int Slot(Behaviour b)
    {
        if (_hook == Hook.Update) return ref b._updateSlot;
        if (_hook == Hook.FixedUpdate) return ref b._fixedSlot;
        return ref b._lateSlot;
    }

    public void Add(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
        _items[_count] = b;
        slot = _count++;
    }

    public void Remove(Behaviour b)
    {
        ref int slot = ref Slot(b);
        if (slot < 0) return;
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    public void Compact()
    {
        if (_holes == 0) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (b is null) continue;
            _items[w] = b;
            Slot(b) = w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = 0;
    }

    public void Run()
    {
        int n = _count; // behaviours registered during the pass wait for the next frame
        for (int i = 0; i < n; i++)
        {
            var b = _items[i];
            if (b is null || !b._started) continue;
            try
            {
                if (_hook == Hook.Update) b.CallUpdate();
                else if (_hook == Hook.FixedUpdate) b.CallFixedUpdate();
                else b.CallLateUpdate();
            }
            catch (Exception e) { Log.Exception(e, b); }
        }
    }
}
