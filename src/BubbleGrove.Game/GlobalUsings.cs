// The engine's Unity-style statics win over System's types of the same name.
global using Random = BubbleGrove.Engine.Core.Random;
global using Debug = BubbleGrove.Engine.Diagnostics.Debug;
global using Time = BubbleGrove.Engine.Timing.Time;
global using Input = BubbleGrove.Engine.Input.Input;
global using Color = BubbleGrove.Engine.Rendering.Color;
global using Vector2 = System.Numerics.Vector2;
global using Vector3 = System.Numerics.Vector3;
