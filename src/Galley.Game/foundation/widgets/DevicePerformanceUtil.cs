using MyFramework;

namespace Galley.Game;

/// <summary>A rough device class (0 low, 1 middle, 2 high) from the graphics vendor, processors and memory.</summary>
public static class DevicePerformanceUtil
{
    const int IntegratedVendorId = 32902;

    /// <summary>This machine; graphics figures are unknown to the engine, so they count as none.</summary>
    public static int GetDevicePerformanceLevel() =>
        GetDevicePerformanceLevel(0, Environment.ProcessorCount, 0,
            (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024)));

    public static int GetDevicePerformanceLevel(int graphicsVendorId, int processors, int graphicsMemoryMb, int systemMemoryMb)
    {
        if (graphicsVendorId == IntegratedVendorId) return 0;
        DebugMgr.Log("CPU核心数:" + processors);
        if (processors < 5) return 0;
        DebugMgr.Log("显存:" + graphicsMemoryMb);
        DebugMgr.Log("内存:" + systemMemoryMb);
        if (graphicsMemoryMb >= 6000) return systemMemoryMb >= 8000 ? 2 : systemMemoryMb >= 4000 ? 1 : 0;
        if (graphicsMemoryMb < 2000) return 0;
        return systemMemoryMb >= 4000 ? 1 : 0;
    }
}
