Console.WriteLine("Velocrant");
