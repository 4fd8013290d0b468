using System.Collections.Generic;

namespace OrchardIsle.Bench;

/// <summary>
/// The long soak's heap compared at the same island: the managed heap after a full collection
/// follows the number of crops alive (each with its objects, particles and tweens), and the island
/// holds more crops later in a run than early on, so a heap sampled at two single cycles measures
/// how full the island happens to be as much as any growth. The soak samples every cycle start of
/// an early and a late window, each with its crops alive; <see cref="Growth"/> is the late heap
/// against the early one at the early window's number of crops, corrected along the heap per crop
/// that both windows share (least squares of heap on crops within each window, pooled), so
/// growth from one window to the other never counts as growth per crop.
/// </summary>
internal sealed class CropCorrectedHeap(int capacity)
{
    private readonly Window early = new(capacity);
    private readonly Window late = new(capacity);

    public void AddEarly(int crops, long heap) => early.Add(crops, heap);

    public void AddLate(int crops, long heap) => late.Add(crops, heap);

    public bool HasSamples => early.Count > 1 && late.Count > 1;

    public int EarlySamples => early.Count;

    public int LateSamples => late.Count;

    public double EarlyMeanCrops => early.MeanCrops;

    public double LateMeanCrops => late.MeanCrops;

    public double EarlyMeanHeap => early.MeanHeap;

    public double LateMeanHeap => late.MeanHeap;

    /// <summary>Heap bytes per crop alive, from the spread within the two windows; 0 when the crops
    /// did not vary.</summary>
    public double BytesPerCrop
    {
        get
        {
            var spread = early.CropSpread + late.CropSpread;
            return spread == 0d ? 0d : (early.CoSpread + late.CoSpread) / spread;
        }
    }

    /// <summary>The late window's mean heap moved to the early window's mean crops.</summary>
    public double LateHeapAtEarlyCrops => late.MeanHeap + (BytesPerCrop * (early.MeanCrops - late.MeanCrops));

    /// <summary>The late heap at the early number of crops against the early heap, as a fraction.</summary>
    public double Growth => (LateHeapAtEarlyCrops - early.MeanHeap) / early.MeanHeap;

    /// <summary>The raw growth of the windows' mean heaps, crops as they were.</summary>
    public double RawGrowth => (late.MeanHeap - early.MeanHeap) / early.MeanHeap;

    private sealed class Window(int capacity)
    {
        private readonly List<(int Crops, long Heap)> samples = new(capacity);

        public int Count => samples.Count;

        public double MeanCrops { get; private set; }

        public double MeanHeap { get; private set; }

        /// <summary>Sum of squared crop deviations from the window's mean.</summary>
        public double CropSpread
        {
            get
            {
                var sum = 0d;
                foreach (var (crops, _) in samples)
                {
                    sum += (crops - MeanCrops) * (crops - MeanCrops);
                }

                return sum;
            }
        }

        /// <summary>Sum of crop deviations times heap deviations from the window's means.</summary>
        public double CoSpread
        {
            get
            {
                var sum = 0d;
                foreach (var (crops, heap) in samples)
                {
                    sum += (crops - MeanCrops) * (heap - MeanHeap);
                }

                return sum;
            }
        }

        public void Add(int crops, long heap)
        {
            samples.Add((crops, heap));
            MeanCrops += (crops - MeanCrops) / samples.Count;
            MeanHeap += (heap - MeanHeap) / samples.Count;
        }
    }
}
