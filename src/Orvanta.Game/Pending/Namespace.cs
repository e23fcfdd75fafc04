namespace Orvanta.Game.Pending;
