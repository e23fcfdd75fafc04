global using Routine = System.Collections.Generic.IEnumerator<Orvanta.Engine.Scene.Wait>;
