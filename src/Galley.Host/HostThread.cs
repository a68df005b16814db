using Galley.Engine.Core;

namespace Galley.Host;

/// <summary>The host's own thread: runs its work in due order, some of it later, as a real host answers when it is ready.</summary>
public sealed class HostThread : IDisposable
{
    readonly object _lock = new();
    readonly List<(long due, long seq, Action work)> _queue = new();
    readonly Thread _thread;
    long _seq;
    bool _stopping, _busy;

    public HostThread()
    {
        _thread = new Thread(Loop) { IsBackground = true, Name = "host" };
        _thread.Start();
    }

    static long Now => Environment.TickCount64;

    /// <summary>Runs work on the host thread after a delay in seconds (0: as soon as it is free).</summary>
    public void Post(Action work, double delaySeconds = 0)
    {
        lock (_lock)
        {
            if (_stopping) return;
            long due = Now + (long)Math.Max(0, delaySeconds * 1000);
            int i = _queue.Count;
            while (i > 0 && _queue[i - 1].due > due) i--;
            _queue.Insert(i, (due, _seq++, work));
            Monitor.PulseAll(_lock);
        }
    }

    /// <summary>Blocks until no work is due now and none runs (work set for later does not count); false when the time ran out.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        long end = Now + (long)timeout.TotalMilliseconds;
        lock (_lock)
        {
            while (_busy || (_queue.Count > 0 && _queue[0].due <= Now))
            {
                long left = end - Now;
                if (left <= 0) return false;
                Monitor.Wait(_lock, (int)Math.Min(left, 50));
            }
            return true;
        }
    }

    void Loop()
    {
        while (true)
        {
            Action work;
            lock (_lock)
            {
                while (true)
                {
                    if (_stopping) return;
                    if (_queue.Count > 0)
                    {
                        long wait = _queue[0].due - Now;
                        if (wait <= 0) break;
                        Monitor.Wait(_lock, (int)Math.Min(wait, int.MaxValue));
                    }
                    else Monitor.Wait(_lock);
                }
                work = _queue[0].work;
                _queue.RemoveAt(0);
                _busy = true;
            }
            try { work(); }
            catch (Exception e) { Log.Error($"host: {e.GetType().Name}: {e.Message}"); }
            finally
            {
                lock (_lock)
                {
                    _busy = false;
                    Monitor.PulseAll(_lock);
                }
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
        {
            _stopping = true;
            _queue.Clear();
            Monitor.PulseAll(_lock);
        }
        if (Thread.CurrentThread != _thread) _thread.Join(TimeSpan.FromSeconds(2));
    }
}
