namespace Tavolin.Engine.Raylib;

/// <summary>The Raylib window, renderer, text, input and audio backend.</summary>
public sealed class RaylibPlatform
{
}
