/*
 * Lists the oscillator shapes that Renderer.Add chooses between per sample.
 */
namespace Galley.SoundGen;

public enum Wave { Sine, Triangle, Square, Saw, Noise, Fm }
