namespace Vortex.Engine.Raylib;

/// <summary>What one frame cost: its real length, its physics steps, its drawing and presenting, the lit surfaces it drew, and the bytes it allocated.</summary>
internal readonly record struct FrameSample(double FrameSeconds, double StepSeconds, int Steps, double DrawSeconds, double PresentSeconds, int Draws, int Triangles, long AllocatedBytes);
